using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>What the hero's contact logic needs to know about a barrier.</summary>
public sealed class BarrierInformation : Component
{
    public bool supportSkis;
    public TypeBarrier typeBarrier = TypeBarrier.normal;
    public TypeFalling typeFalling = TypeFalling.front;
    public bool isWallLeft;
    public bool isWallRight;
    public bool neverDestroy;
    public GameObject? parentBarrier;

    protected override void Start()
    {
        parentBarrier ??= gameObject;
    }
}
