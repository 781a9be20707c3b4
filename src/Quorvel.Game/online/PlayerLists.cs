using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The player service's lists for the signed-in player (ranking, opponents, challenges): one "User" post each.</summary>
public static class PlayerLists
{
    /// <summary>Asks <paramref name="path"/> for the player's list; a failure is logged under <paramref name="what"/>, an answer is logged as it came.</summary>
    public static IEnumerator Ask(string path, string what, ServiceAnswer answer)
    {
        var form = new WebForm();
        form.AddField("User", Modules.userId);
        yield return ServiceClient.Post(path, form, ServiceAccess.player, answer);
        if (answer.ok) Log.Info(answer.text);
        else Log.Info(what + ": " + (answer.error ?? "HTTP " + answer.status));
    }
}
