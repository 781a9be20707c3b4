using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Keeps the signed-in player's profile on the player service and the shared state in step: fetched
/// at start for the stored id (the service's copy wins), uploaded whole after every change that
/// matters (the local copy wins). One upload is in flight at a time and the newest state goes after
/// it; an upload that fails waits in the settings store and is sent before the next fetch.
/// </summary>
public sealed partial class ConnectionScript : Component
{
    public static ConnectionScript? connectionScript;
    // The loop the instance lives in: a new game loop (a new host) starts with a new instance.
    private static GameLoop? ownerLoop;

    /// <summary>The live instance of the running game, or null.</summary>
    public static ConnectionScript? Live =>
        connectionScript != null && !connectionScript.IsDestroyed && ownerLoop == GameLoop.Current ? connectionScript : null;

    public string urlSendData = "zr/salvar.php?";
    public string urlGetData = "zr/getplayer.php?";
    public MyClassSend myObject = new();
    public string json = "";
    public MyClassGet? myObjectGet;

    // Uploads: one routine at a time; a request while it runs is sent after it with the newest state.
    public bool uploading;
    public bool uploadAgain;
    public bool fetching;
    // A change of this session asked for the upload: the record is made from the state now. Without one, a
    // record left pending by an earlier session is sent as it was kept.
    public bool freshState;
    // Seconds before the next try of an upload that found no service; grows up to a minute.
    public float retryDelay;
    public const float firstRetryDelay = 2f;
    public const float maxRetryDelay = 60f;

    protected override void Awake()
    {
        if (Live != null && Live != this)
        {
            GameObject.Destroy(gameObject);
            return;
        }
        connectionScript = this;
        ownerLoop = GameLoop.Current;
        GameObject.DontDestroyOnLoad(gameObject);
        MainScreenLinks.sendDataAction = SendDataAction;
        var stored = PlayerPrefs.GetString(SaveKeys.myIdFace);
        if (stored.Length > 0)
        {
            Modules.faceId = stored;
            Modules.fbID = stored;
            RestoreIdentity();
            Log.Info("Se ha cargado el id: " + stored);
            GetDataAction();
        }
        else
        {
            Log.Info("No hay id guardado localmente, no hace nada");
        }
    }

    /// <summary>The signed-in player's name and picture address as last known, so nothing sent before the service answers goes without them.</summary>
    public static void RestoreIdentity()
    {
        var name = PlayerPrefs.GetString(OnlineKeys.userName);
        var photo = PlayerPrefs.GetString(OnlineKeys.userPhoto);
        if (name.Length > 0) Modules.userName = Modules.fbName = name;
        if (photo.Length > 0) Modules.userPhoto = Modules.fbLinkAvatar = photo;
    }

    /// <summary>Keeps the name and picture address of the signed-in player (none of them is a secret).</summary>
    public static void KeepIdentity()
    {
        if (Modules.userName.Length > 0) PlayerPrefs.SetString(OnlineKeys.userName, Modules.userName);
        if (Modules.userPhoto.Length > 0) PlayerPrefs.SetString(OnlineKeys.userPhoto, Modules.userPhoto);
        PlayerPrefs.Save();
    }

    public static void ForgetIdentity()
    {
        PlayerPrefs.DeleteKey(OnlineKeys.userName);
        PlayerPrefs.DeleteKey(OnlineKeys.userPhoto);
        PlayerPrefs.Save();
    }

    protected override void OnDestroy()
    {
        if (connectionScript != this) return;
        connectionScript = null;
        if (MainScreenLinks.sendDataAction == SendDataAction) MainScreenLinks.sendDataAction = null;
    }

    /// <summary>Uploads the whole profile of the signed-in player; returns at once.</summary>
    public void SendDataAction()
    {
        if (Modules.faceId.Length == 0) return;
        if (GameLoop.Current == null || IsDestroyed)
        {
            // The game is closing (a run booked on the way out): the profile waits for the next start.
            KeepPending(JsonRecord.ToJson(Modules.ProfileRecord()));
            return;
        }
        uploadAgain = true;
        freshState = true;
        // During a fetch the upload waits for it, so the service's copy is applied before the newest state goes back.
        if (fetching || uploading) return;
        StartCoroutine(UploadRoutine());
    }

    /// <summary>Fetches the profile of <see cref="Modules.faceId"/>; a pending upload is delivered first.</summary>
    public void GetDataAction()
    {
        if (fetching) return;
        StartCoroutine(FetchRoutine());
    }

    /// <summary>Kept for the callers that name it: the owned lists are replaced only by a fetched profile, never emptied before it.</summary>
    public void ClearLists()
    {
    }

    public bool HasPending => PlayerPrefs.GetString(OnlineKeys.pendingProfile).Length > 0
        && PlayerPrefs.GetString(OnlineKeys.pendingProfileId) == Modules.faceId;

    private IEnumerator UploadRoutine()
    {
        uploading = true;
        while (uploadAgain && Modules.faceId.Length > 0)
        {
            uploadAgain = false;
            Log.Info("Enviando Datos al servidor");
            var owner = Modules.faceId;
            if (freshState || !HasPending)
            {
                freshState = false;
                myObject = Modules.ProfileRecord();
                json = JsonRecord.ToJson(myObject);
                // Kept before it is sent: a failure or a crash leaves it for the next try.
                KeepPending(json);
            }
            else
            {
                json = PlayerPrefs.GetString(OnlineKeys.pendingProfile);
            }
            var form = new WebForm();
            form.AddField("Data", json);
            var answer = new ServiceAnswer();
            yield return ServiceClient.Post(urlSendData, form, ServiceAccess.player, answer);
            if (answer.ok)
            {
                retryDelay = 0f;
                if (Modules.faceId == owner) Modules.userId = answer.text.Trim();
                if (PlayerPrefs.GetString(OnlineKeys.pendingProfile) == json) ClearPending();
                Log.Info("Se ha terminado el envío de Datos");
                continue;
            }
            Log.Info("Upload failed: " + (answer.error ?? "HTTP " + answer.status));
            if (answer.status is >= 400 and < 500 and not 401 and not 408 and not 429)
            {
                // The service refused this record for good: sending it again would be refused again.
                ClearPending();
                continue;
            }
            ScheduleRetry();
            break;
        }
        uploading = false;
    }

    private void ScheduleRetry()
    {
        retryDelay = retryDelay <= 0f ? firstRetryDelay : MathF.Min(retryDelay * 2f, maxRetryDelay);
        CancelInvoke(nameof(RetryUpload));
        Invoke(nameof(RetryUpload), retryDelay);
    }

    public void RetryUpload()
    {
        if (!HasPending) return;
        SendDataAction();
    }

    private static void KeepPending(string record)
    {
        PlayerPrefs.SetString(OnlineKeys.pendingProfile, record);
        PlayerPrefs.SetString(OnlineKeys.pendingProfileId, Modules.faceId);
        PlayerPrefs.Save();
    }

    private static void ClearPending()
    {
        PlayerPrefs.DeleteKey(OnlineKeys.pendingProfile);
        PlayerPrefs.DeleteKey(OnlineKeys.pendingProfileId);
        PlayerPrefs.Save();
    }
}
