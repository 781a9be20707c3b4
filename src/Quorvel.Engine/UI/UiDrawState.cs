using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Where and how a graphic draws this frame.</summary>
public readonly struct UiDrawState
{
    internal UiDrawState(Rect rect, Vector2 localSize, Vector2 scale, float alpha)
    {
        this.rect = rect;
        this.localSize = localSize;
        this.scale = scale;
        this.alpha = alpha;
    }

    /// <summary>The graphic's rectangle on the canvas (top-left origin, y down), scale applied.</summary>
    public Rect rect { get; }
    /// <summary>The rectangle's size before scaling, the space text is laid out in.</summary>
    public Vector2 localSize { get; }
    /// <summary>The accumulated local scale (absolute values).</summary>
    public Vector2 scale { get; }
    /// <summary>The product of the enclosing groups' alpha.</summary>
    public float alpha { get; }
}
