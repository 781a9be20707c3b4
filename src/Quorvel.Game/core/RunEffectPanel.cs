using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A pop-up that opens itself when it starts and removes itself after a delay.</summary>
public sealed class RunEffectPanel : Component
{
    public bool startOpen = true;
    public float timeRun = 1.1f;

    protected override void Start()
    {
        if (!startOpen) return;
        GetComponent<Animator>()?.SetTrigger(DialogAnimation.triOpen);
        GameObject.Destroy(gameObject, timeRun);
    }

    public void CallClose() => GetComponent<Animator>()?.SetTrigger(DialogAnimation.triClose);
}
