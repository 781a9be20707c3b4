using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Under the tutorial's swipe text, the desktop keys that do the same: the arrow and its letter key,
/// for the step the tutorial is at. Written only when the step changes.
/// </summary>
public sealed class GuideKeyHint : Component
{
    // Per tutorial step: left, right, up, down.
    private static readonly string[] arrows = ["\u2190", "\u2192", "\u2191", "\u2193"];
    private static readonly string[] letters = ["A", "D", "W", "S"];

    public Text? arrowKey;
    public Text? letterKey;
    public GameObject? keys;
    [CloneIgnore] private int shownStep = -1;

    protected override void Update()
    {
        var step = Modules.gameGuide == "YES" ? Modules.stepGuide : -1;
        if (step == shownStep) return;
        shownStep = step;
        var visible = step >= 0 && step < arrows.Length;
        if (keys != null) keys.SetActive(visible);
        if (!visible) return;
        if (arrowKey != null) arrowKey.text = arrows[step];
        if (letterKey != null) letterKey.text = letters[step];
    }
}
