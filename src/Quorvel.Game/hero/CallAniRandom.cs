/*
 * Start sets the first random delay and each PlayAnimation call sets the next, so a single pending
 * Invoke carries the loop.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Fires an animation trigger at random intervals while the run screen shows its object.</summary>
public sealed class CallAniRandom : Component
{
    public Animator? myAnimator;
    public string nameTrigger = "TriPlay";
    public Vector2 timeRandom = new(1.0f, 5.0f);

    protected override void Start() => Schedule();

    public void PlayAnimation()
    {
        var parent = transform.parent;
        var main = Modules.containMainGame;
        if (gameObject.activeInHierarchy && (parent == null || parent.gameObject.activeInHierarchy) && main != null && main.activeInHierarchy)
        {
            myAnimator?.SetTrigger(nameTrigger);
        }
        // Reached even when the trigger was held back, because nothing else restarts the chain
        // after Start.
        Schedule();
    }

    private void Schedule() => Invoke(nameof(PlayAnimation), Rand.Decor.Range(timeRandom.X, timeRandom.Y));
}
