/*
 * Draws one centred line of text in reference-canvas units for as long as the component is
 * enabled. Enabling registers it with the loop's render world, which calls Draw with a painter;
 * disabling takes it off that list again.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Demo;

/// <summary>The demo's call to play, drawn straight through the painter with a gentle pulse.</summary>
public sealed class DemoLabel : Component, IUiDrawer
{
    public string text = "Toque para jugar";
    public float size = 38f;
    public float centreY = 640f;

    private RenderWorld? world;

    protected override void OnEnable()
    {
        world = GameLoop.Current?.Service<RenderWorld>();
        world?.AddUiDrawer(this);
    }

    /// <summary>
    /// Uses the world remembered at enabling, so the drawer leaves the list it joined even if the
    /// current loop has changed since.
    /// </summary>
    protected override void OnDisable()
    {
        world?.RemoveUiDrawer(this);
        world = null;
    }

    public void Draw(IPainter2D painter)
    {
        var measured = TextMeasure.Measure(null, text, size);
        var x = (CanvasFit.ReferenceWidth - measured.X) / 2f;
        var y = centreY - size / 2f;
        // Swings between 0.5 and 1 about every 1.6 s, on unscaled time so that the game's time
        // scale does not affect it.
        var pulse = 0.75f + 0.25f * MathF.Sin(Time.unscaledTime * 4f);
        painter.FillRect(new Rect(x - 24, y - 14, measured.X + 48, size + 28), new Color(0f, 0f, 0f, 0.45f));
        painter.DrawRectOutline(new Rect(x - 24, y - 14, measured.X + 48, size + 28), 2f, new Color(1f, 1f, 1f, 0.6f));
        painter.DrawText(null, text, new Vector2(x + 2, y + 2), size, new Color(0, 0, 0, 0.6f), new Color(0, 0, 0, 0.6f));
        painter.DrawText(null, text, new Vector2(x, y), size, Color.white.WithAlpha(pulse), new Color(1f, 0.8f, 0.2f, pulse));
    }
}
