using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

// The fetch: the service's copy of the profile replaces the local values, all at once or not at all.
public sealed partial class ConnectionScript
{
    private IEnumerator FetchRoutine()
    {
        fetching = true;
        yield return Fetch();
        fetching = false;
        Log.Info("loadGuideState");
        var guide = PlayerPrefs.GetString(SaveKeys.guide);
        Modules.gameGuide = guide.Length == 0 ? "YES" : guide;
        if (uploadAgain && !uploading && Modules.faceId.Length > 0) StartCoroutine(UploadRoutine());
    }

    private IEnumerator Fetch()
    {
        if (Modules.faceId.Length == 0)
        {
            Log.Info("El faceId esta vacio");
            yield break;
        }
        if (HasPending)
        {
            // What was earned while the service was away goes first, so the fetch cannot overwrite it.
            uploadAgain = true;
            if (!uploading) StartCoroutine(UploadRoutine());
            while (uploading) yield return null;
            if (HasPending)
            {
                Log.Info("The pending profile upload is not delivered yet; the local values stay");
                yield break;
            }
        }
        var form = new WebForm();
        form.AddField("Id_Face", Modules.faceId);
        var answer = new ServiceAnswer();
        var asked = Modules.faceId;
        // The service's copy is what it held when asked: what changes here from now on goes on top of it.
        var requested = Modules.ProfileTotals();
        yield return ServiceClient.Post(urlGetData, form, ServiceAccess.player, answer);
        if (!answer.ok)
        {
            // The owned heroes and armours stay as they are: the player keeps playing with them.
            Log.Info("Profile fetch failed: " + (answer.error ?? "HTTP " + answer.status));
            yield break;
        }
        if (Modules.faceId != asked) yield break;
        Log.Info("Cargando datos del servidor desde login");
        Log.Info(answer.text);
        if (answer.text == "none") RunHold.Apply(ForgetUnknownPlayer);
        else Apply(answer.text, requested);
        // An answer that lands during a run waits for its booking; the fetch is not over until then, so uploads wait too.
        while (RunHold.Waiting) yield return null;
    }

    private static void ForgetUnknownPlayer()
    {
        Log.Info("No está el ID en la base de datos");
        PlayerPrefs.DeleteKey(SaveKeys.myIdFace);
        PlayerPrefs.Save();
        Modules.fbID = "Null";
        Modules.ApplyNewPlayerProfile();
        ForgetIdentity();
        OnlineLinks.profileApplied?.Invoke();
    }

    /// <summary>
    /// Applies a fetched record; a record that is not JSON, or holds one bad value, changes nothing. During a run
    /// a good record is applied when the run is booked. What the totals gained or lost since <paramref name="since"/>
    /// (when the service was asked; by default now) stays on top of it.
    /// </summary>
    public bool Apply(string text, int[]? since = null)
    {
        var record = JsonRecord.FromJson<MyClassGet>(text);
        if (record == null)
        {
            Log.Info("The fetched profile is not a record; nothing applied");
            return false;
        }
        var profile = ProfileReader.Read(record, out var bad);
        if (profile == null)
        {
            Log.Info("The fetched profile has a bad " + bad + "; nothing applied");
            return false;
        }
        var asked = Modules.faceId;
        // Held for a run, it is applied as if it had come now: what the run earns or spends meanwhile stays on top.
        var arrived = since ?? Modules.ProfileTotals();
        RunHold.Apply(() =>
        {
            if (Modules.faceId == asked) ApplyRecord(record, profile, arrived);
        });
        return true;
    }

    private void ApplyRecord(MyClassGet record, PlayerProfile profile, int[] arrived)
    {
        var before = Modules.ProfileTotals();
        myObjectGet = record;
        // The service may answer for the id it was asked about only, and a record without a name or picture keeps the known ones.
        profile.faceId = Modules.faceId;
        if (profile.userName.Length == 0) profile.userName = Modules.userName;
        if (profile.userPhoto.Length == 0) profile.userPhoto = Modules.userPhoto;
        Modules.ApplyProfile(profile);
        Modules.KeepChangesSince(arrived, before);
        Modules.fbID = Modules.faceId;
        if (Modules.userName.Length > 0) Modules.fbName = Modules.userName;
        if (Modules.userPhoto.Length > 0) Modules.fbLinkAvatar = Modules.userPhoto;
        ConnectionScript.KeepIdentity();
        OnlineLinks.profileApplied?.Invoke();
        Log.Info("Termina la carga de datos");
    }
}
