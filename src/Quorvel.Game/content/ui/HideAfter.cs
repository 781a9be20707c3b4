using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Switches its object off a while after each time it is switched on (game time).</summary>
public sealed class HideAfter : Component
{
    public float seconds = 3f;
    [CloneIgnore] private TimedCall hide;

    protected override void OnEnable() => hide.Schedule(seconds);

    protected override void Update()
    {
        if (hide.IsDue()) gameObject.SetActive(false);
    }
}
