using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The rivals of a run: the country top's players at or above the best score, marked on the track by
/// the score-to-beat panel. Also keeps a refused or unanswered score post retried, with a growing delay;
/// a retry that falls due while a run is being played waits for the menu, so play sends nothing.
/// </summary>
public sealed class LoadListEnemy : Component
{
    public bool statusPost;
    public bool posting;
    public float retryDelay;
    // A retry fell due during a run: it is sent as soon as the player is back at the menu.
    public bool retryHeld;
    public const float firstRetryDelay = 2f;
    public const float maxRetryDelay = 60f;

    private static LoadListEnemy? instance;

    /// <summary>The rival loader of the running game scene, or null.</summary>
    public static LoadListEnemy? Live => instance != null && !instance.IsDestroyed && instance.gameObject.activeInHierarchy ? instance : null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start() => CallStart();

    protected override void Update()
    {
        if (retryHeld && Modules.statusGame == StatusGame.menu)
        {
            retryHeld = false;
            RetryPost();
        }
    }

    /// <summary>A run is under way from its start to its game over (the result page and the menu are not).</summary>
    public static bool InRun => Modules.statusGame is not (StatusGame.menu or StatusGame.over);

    /// <summary>A post that was not accepted elsewhere (the result page) is tried again from here.</summary>
    public void KeepRetrying()
    {
        if (ScoreClient.postPending && !retryHeld && !IsInvoking(nameof(RetryPost))) ScheduleRetry();
    }

    public void CallStart()
    {
        statusPost = false;
        Modules.fbAvatarEnemy = [];
        Modules.fbNameEnemy = [];
        Modules.fbHighScore = [];
        if (Modules.countryEnemy != 1) return;
        StartCoroutine(PostScore());
        StartCoroutine(PostScoreWorld());
    }

    public IEnumerator PostScore()
    {
        posting = true;
        yield return ScoreClient.PostBestScore(done => statusPost = done);
        posting = false;
    }

    /// <summary>After the post (accepted or not), the country top; a post not accepted is tried again later.</summary>
    public IEnumerator PostScoreWorld()
    {
        while (posting) yield return null;
        yield return GetScoreCountry();
        if (ScoreClient.postPending) ScheduleRetry();
    }

    public IEnumerator GetScoreCountry()
    {
        var answer = new ServiceAnswer();
        yield return ScoreClient.GetTop(Modules.linkGetCountry, true, answer);
        if (ScoreClient.NoData(answer)) yield break;
        FillRivals(ScoreClient.ParseRows(answer.text));
    }

    /// <summary>Rivals are the rows scored at or above the best score, in the top's order.</summary>
    public static void FillRivals(List<TopRow> rows)
    {
        Modules.fbNameEnemy.Clear();
        Modules.fbHighScore.Clear();
        Modules.fbAvatarEnemy.Clear();
        foreach (var row in rows)
        {
            if (row.score < Modules.totalScore) continue;
            Modules.fbNameEnemy.Add(row.name);
            Modules.fbHighScore.Add(row.score);
            Modules.fbAvatarEnemy.Add(row.picture);
        }
    }

    private void ScheduleRetry()
    {
        retryDelay = retryDelay <= 0f ? firstRetryDelay : MathF.Min(retryDelay * 2f, maxRetryDelay);
        CancelInvoke(nameof(RetryPost));
        Invoke(nameof(RetryPost), retryDelay);
    }

    public void RetryPost()
    {
        if (!ScoreClient.postPending) return;
        if (InRun)
        {
            retryHeld = true;
            return;
        }
        if (posting)
        {
            ScheduleRetry();
            return;
        }
        StartCoroutine(RetryRoutine());
    }

    private IEnumerator RetryRoutine()
    {
        yield return PostScore();
        if (ScoreClient.postPending)
        {
            ScheduleRetry();
            yield break;
        }
        retryDelay = 0f;
        Log.Info("The pending score post was delivered");
    }
}
