using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>What one request to the game service gave: an answer with its status, or a transport error.</summary>
public sealed class ServiceAnswer
{
    public bool done;
    public long status;
    public string text = "";
    public string? error;

    /// <summary>The service answered 2xx.</summary>
    public bool ok => done && error == null && status is >= 200 and < 300;

    /// <summary>No usable answer came: nothing listening, a time-out, or the service saying it cannot serve.</summary>
    public bool unreachable => done && (status == 0 || status >= 500);

    public void From(WebRequest request)
    {
        done = true;
        status = request.responseCode;
        error = request.error;
        text = request.text;
    }

    public void Fail(string reason)
    {
        done = true;
        status = 0;
        error = reason;
        text = "";
    }
}
