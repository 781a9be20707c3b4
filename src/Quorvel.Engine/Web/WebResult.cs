namespace Quorvel.Engine;

/// <summary>What a finished request produced; published to the game thread as one immutable object.</summary>
internal sealed class WebResult
{
    public WebResult(string? error, long responseCode, byte[] bytes, string text, Texture2D? texture)
    {
        this.error = error;
        this.responseCode = responseCode;
        this.bytes = bytes;
        this.text = text;
        this.texture = texture;
    }

    public readonly string? error;
    public readonly long responseCode;
    public readonly byte[] bytes;
    public readonly string text;
    public readonly Texture2D? texture;

    public static WebResult Failed(string error, long responseCode = 0) => new(error, responseCode, [], "", null);
}
