using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The request for a mission text. It goes straight through the engine's web client with the box's
/// time limit; <see cref="start"/> can be pointed at another client layer without touching the box.
/// </summary>
public static class MissionFetch
{
    public const string tableField = "table";
    public const string tableName = "MissionsKova";

    /// <summary>Starts the request; the argument is the time limit in seconds.</summary>
    public static Func<float, WebRequest> start = Post;

    public static WebRequest Post(float timeLimit)
    {
        var form = new WebForm();
        form.AddField(tableField, tableName);
        return WebRequest.Post(Modules.linkGetMissions, form, null, timeLimit);
    }

    /// <summary>Back to the engine's own client (tests that pointed it elsewhere).</summary>
    public static void Reset() => start = Post;
}
