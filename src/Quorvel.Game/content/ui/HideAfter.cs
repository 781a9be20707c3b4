using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A panel that hides itself a while after it is shown.</summary>
public sealed class HideAfter : Component
{
    public float seconds = 2.5f;

    protected override void OnEnable()
    {
        CancelInvoke(nameof(Hide));
        Invoke(nameof(Hide), seconds);
    }

    public void Hide() => gameObject.SetActive(false);
}
