using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Shows its object's parts only while the main screen's street is shown, for scenery that lives
/// outside it (the drone), so that nothing of the street shows through the result pages.
/// </summary>
public sealed class ShownWithMainScreen : Component
{
    [CloneIgnore] private int shown = -1;

    protected override void LateUpdate()
    {
        var main = Modules.containMainGame;
        var visible = main == null || main.activeInHierarchy ? 1 : 0;
        if (visible == shown) return;
        shown = visible;
        var t = transform;
        for (var i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(visible == 1);
    }
}
