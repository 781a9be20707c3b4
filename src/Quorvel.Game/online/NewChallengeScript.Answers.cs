/*
 * Loads the challenges sent and received, and sends the answers to received ones. Both lists take
 * the same path: a button clears the old rows and starts a coroutine, which waits for the service,
 * splits the answer into a head and JSON, copies the records into parallel arrays and builds one
 * row per record. Accepting keeps the challenge id in temporalId and starts a run; when the run
 * ends, ActionFinishChallengePlay, reached through the callback set in Awake, sends the rounded
 * score under that id. Declining needs no run and sends its answer at once through the same
 * SendRecord.
 */
using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

// History and pending challenges, and the answers to received ones.
public sealed partial class NewChallengeScript
{
    public MyClassChallenges[] myObjectChallenges = [];
    public string records = "";
    public string[] id_challengeStrings = [], urlPicStrings = [], id_playerStrings = [], statusStrings = [];
    public MyClassPending[] myObjectPending = [];
    public string recordsP = "";
    public string[] id_challengePendingStrings = [], urlPicPendingStrings = [], id_playerPendingStrings = [], scorePendingStrings = [], nombrePendingStrings = [];

    /// <summary>
    /// An unknown status gives an empty string, which GetChallenges takes as a sign to leave the
    /// row template's own label text in place.
    /// </summary>
    public static string StatusText(string status) => status switch
    {
        "0" => "En espera..",
        "1" => "Ganaste",
        "2" => "Perdiste",
        _ => "",
    };

    public void ButtonGetChallenges()
    {
        OnlineRows.DestroyRows(containerHistory);
        StartCoroutine(GetChallenges());
    }

    public void ButtonGetPendings()
    {
        OnlineRows.DestroyRows(containerPending);
        StartCoroutine(GetPendings());
    }

    private IEnumerator GetChallenges()
    {
        var answer = new ServiceAnswer();
        yield return PlayerLists.Ask(urlChallenges, "Challenge history", answer);
        // Leaving here keeps the arrays of the previous load, although the rows on screen were
        // already cleared by the button.
        if (!answer.ok || !CountedAnswer.Split(answer.text, out var head, out var json)) yield break;
        echoSplit = [head, json];
        var list = JsonRecord.FromJson<ChallengesList>(json);
        if (list == null) yield break;
        records = head;
        // The arrays, the loop and the container height all use n. Take returns fewer records when
        // the list is shorter, so n must not exceed the parsed count or the loop would index past
        // the end.
        var n = CountedAnswer.Count(head, list.Challenges.Count);
        myObjectChallenges = [.. list.Challenges.Take(n)];
        id_challengeStrings = new string[n];
        urlPicStrings = new string[n];
        id_playerStrings = new string[n];
        statusStrings = new string[n];
        // One sprite of the player's own picture is made before the loop and shared by all history
        // rows.
        mySprite = Modules.fbMyAvatar != null ? OnlinePictures.Cut(Modules.fbMyAvatar) : OnlinePictures.Placeholder();
        if (containerHistory == null || rowTemplateHistory == null) yield break;
        for (var p = 0; p < n; p++)
        {
            var r = myObjectChallenges[p];
            var row = NewRow(rowTemplateHistory, containerHistory, "GO_Challenges_" + p, p);
            id_challengeStrings[p] = r.id_challenge;
            urlPicStrings[p] = r.urlPic;
            id_playerStrings[p] = r.id_player;
            statusStrings[p] = r.status;
            var shown = StatusText(r.status);
            if (shown.Length > 0) SetLabel(row, 3, shown);
            var own = row.transform.childCount > 0 ? row.transform.GetChild(0).GetComponent<Image>() : null;
            if (own != null) own.sprite = mySprite;
            Log.Info("Obteniendo photo: " + r.urlPic);
            // The picture arrives later, so the row is passed by name and looked up again then.
            // The name must match the one given to NewRow.
            StartCoroutine(GetImagePhoto(containerHistory, "GO_Challenges_" + p, 2, r.urlPic));
        }
        Resize(containerHistory, n);
    }

    private IEnumerator GetPendings()
    {
        var answer = new ServiceAnswer();
        yield return PlayerLists.Ask(urlPending, "Pending challenges", answer);
        if (!answer.ok || !CountedAnswer.Split(answer.text, out var head, out var json)) yield break;
        echoSplit = [head, json];
        var list = JsonRecord.FromJson<PendingList>(json);
        if (list == null) yield break;
        recordsP = head;
        var n = CountedAnswer.Count(head, list.Challenges.Count);
        myObjectPending = [.. list.Challenges.Take(n)];
        id_challengePendingStrings = new string[n];
        urlPicPendingStrings = new string[n];
        id_playerPendingStrings = new string[n];
        scorePendingStrings = new string[n];
        nombrePendingStrings = new string[n];
        if (containerPending == null || rowTemplatePending == null) yield break;
        for (var i = 0; i < n; i++)
        {
            Log.Info("N: " + i);
            var r = myObjectPending[i];
            var row = NewRow(rowTemplatePending, containerPending, "GO_Pending_" + i, i);
            id_challengePendingStrings[i] = r.id_challenge;
            urlPicPendingStrings[i] = r.urlPic;
            id_playerPendingStrings[i] = r.id_player;
            scorePendingStrings[i] = r.score;
            nombrePendingStrings[i] = r.nombre;
            Log.Info("Obteniendo photo pendiente: " + r.urlPic);
            StartCoroutine(GetImagePhoto(containerPending, "GO_Pending_" + i, 0, r.urlPic));
            SetLabel(row, 1, r.nombre);
            SetLabel(row, 2, r.score);
            // Declared inside the loop, so each row's two listeners capture their own challenge
            // id.
            var id = r.id_challenge;
            // Buttons are found by position in the template: child 3 accepts, child 4 declines. A
            // template with fewer children simply gets no listener.
            var accept = row.transform.childCount > 3 ? row.transform.GetChild(3).GetComponent<Button>() : null;
            var decline = row.transform.childCount > 4 ? row.transform.GetChild(4).GetComponent<Button>() : null;
            accept?.onClick.AddListener(() =>
            {
                // The row is hidden before the answer is sent, so the same row cannot be clicked
                // twice.
                row.SetActive(false);
                ActionGreenFinish(id);
            });
            decline?.onClick.AddListener(() =>
            {
                row.SetActive(false);
                ActionRedFinish(id, "-1");
            });
        }
        Resize(containerPending, n);
    }

    /// <summary>Accepts a received challenge: a run whose score is the answer.</summary>
    public void ActionGreenFinish(string id)
    {
        Log.Info("Green");
        // Must hold until the run ends, because ActionFinishChallengePlay reads it only then.
        temporalId = id;
        Modules.MainPage()?.ClickPlayGame(true);
        ResetInterfaceChallenge();
        myChallengeBox?.SetActive(false);
        Modules.isChallenge = "Yes";
    }

    /// <summary>The answering run ended: its score goes to the service.</summary>
    public void ActionFinishChallengePlay() =>
        StartCoroutine(SendRecord(urlFinish, new MyClassFinish
        {
            Id_challenge = temporalId,
            Score = ((int)MathF.Round(Modules.scorePlayer)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        }, false));

    /// <summary>
    /// The score is passed as text and sent unchanged; the decline button passes "-1", which marks
    /// a refusal instead of a result.
    /// </summary>
    public void ActionRedFinish(string id, string score)
    {
        Log.Info("Red");
        StartCoroutine(SendRecord(urlFinish, new MyClassFinish { Id_challenge = id, Score = score }, false));
    }
}
