namespace Quorvel.Engine;

/// <summary>Draws 2D interface on top of the 3D scene; registered in <see cref="RenderWorld.UiDrawers"/>.</summary>
public interface IUiDrawer
{
    /// <summary>Lower orders draw first (further back).</summary>
    int DrawOrder => 0;
    void Draw(IPainter2D painter);
}
