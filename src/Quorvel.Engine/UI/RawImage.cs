namespace Quorvel.Engine;

/// <summary>A whole texture (a downloaded picture), optionally a part of it given in 0..1 coordinates from the bottom left.</summary>
public class RawImage : Graphic
{
    public Texture2D? texture;
    public Rect uvRect = new(0f, 0f, 1f, 1f);

    protected internal override void OnDraw(IPainter2D painter, in UiDrawState state)
    {
        var c = DrawColor(state);
        if (c.a <= 0f) return;
        if (texture == null)
        {
            painter.FillRect(state.rect, c);
            return;
        }
        var w = texture.width;
        var h = texture.height;
        var source = new Rect(uvRect.x * w, (1f - uvRect.y - uvRect.height) * h, uvRect.width * w, uvRect.height * h);
        painter.DrawTexture(texture, state.rect, source, c);
    }
}
