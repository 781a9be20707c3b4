using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A diagnostic text that shows the frame rate every second and keeps its last 30 lines.</summary>
public sealed class DebugController : Component
{
    public const int maxLines = 30;

    public Text? textDebug;
    public bool checkFPS = true;

    private float smoothedFrameTime = 1f / 60f;

    protected override void Awake() => Modules.textDebug = textDebug;

    protected override void Start()
    {
        if (checkFPS) InvokeRepeating(nameof(ShowFPS), 1f, 1f);
        InvokeRepeating(nameof(ClearText), 3f, 3f);
    }

    protected override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        if (dt > 0f) smoothedFrameTime += (dt - smoothedFrameTime) * 0.1f;
    }

    public void ShowFPS()
    {
        if (textDebug == null || smoothedFrameTime <= 0f) return;
        textDebug.text += "\nFPS:" + ((int)(1f / smoothedFrameTime)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void ClearText()
    {
        if (textDebug != null) textDebug.text = LastLines(textDebug.text, maxLines);
    }

    /// <summary>The last <paramref name="count"/> lines of a text (the whole text when it has no more).</summary>
    public static string LastLines(string text, int count)
    {
        var seen = 0;
        for (var i = text.Length - 1; i >= 0; i--)
        {
            if (text[i] != '\n') continue;
            seen++;
            if (seen == count) return text[(i + 1)..];
        }
        return text;
    }
}
