using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The daily challenge of a logged-in player: one of ten, chosen by the last digit of the day, announced
/// at each run start until it is done that day, watched while the run is played, and paid into the run.
/// </summary>
public sealed class RetosScript : Component
{
    public const string storeKey = SaveKeys.reto;

    public bool[] enableChallenge = new bool[DailyChallenges.count];
    public GameObject? panelChallenge;
    public string[] stringChallenge = new string[DailyChallenges.count];
    public string[] stringWinChallenge = new string[DailyChallenges.count];
    public string day = "";
    public bool available;
    public float myTime;
    public float panelSeconds = 3f;

    // The calendar day whose challenge was won in this run; it is used up once the run's coins are booked.
    private string wonDay = "";
    private int wonIndex = -1;
    // The day the chosen challenge belongs to, read before the run starts: play itself never reads the clock.
    private string armedDay = "";

    public RetosScript()
    {
        Array.Fill(stringChallenge, "");
        Array.Fill(stringWinChallenge, "");
    }

    /// <summary>
    /// Before the run starts: today's challenge when the player is logged in and has not done it today, else none.
    /// A replay being played keeps the one its recording played for.
    /// </summary>
    public void ChooseDailyChallenge()
    {
        if (RunRecorder.player != null) return;
        Modules.dailyChallengeRun = -1;
        if (Modules.faceId.Length == 0) return;
        Verification();
        if (!available) return;
        var now = RetosLinks.today();
        armedDay = DailyChallenges.DateKey(now);
        Modules.dailyChallengeRun = DailyChallenges.IndexOfDay(now);
    }

    /// <summary>Run start: arms the chosen challenge and announces it.</summary>
    public void ActiveDailyChallenge()
    {
        Array.Clear(enableChallenge);
        var i = Modules.dailyChallengeRun;
        if (i < 0 || i >= DailyChallenges.count) return;
        Log.Info("Hoy el dia termina en: " + day);
        myTime = 0;
        var spanish = Modules.indexLanguage == RetosTexts.spanish;
        Array.Copy(spanish ? RetosTexts.announceEs : RetosTexts.announceEn, stringChallenge, DailyChallenges.count);
        Array.Copy(spanish ? RetosTexts.winEs : RetosTexts.winEn, stringWinChallenge, DailyChallenges.count);
        if (day == "0") Log.Info("Dia 0 - count reto 9");
        enableChallenge[i] = true;
        ShowPanel(stringChallenge[i]);
    }

    /// <summary>Works out today's digit and whether today's challenge is still open.</summary>
    public void Verification()
    {
        var now = RetosLinks.today();
        day = DailyChallenges.DayDigit(now);
        var today = DailyChallenges.DateKey(now);
        if (!PlayerPrefs.HasKey(storeKey))
        {
            Log.Info("Es la primer vez que juego");
            available = true;
        }
        else if (PlayerPrefs.GetString(storeKey) == today)
        {
            Log.Info("Ya hiciste el reto de hoy");
            available = false;
        }
        else
        {
            Log.Info("No has hecho el reto de hoy");
            available = true;
        }
        // Won in this run but not booked yet: not offered twice.
        if (wonDay == today) available = false;
    }

    protected override void Update()
    {
        var status = Modules.statusGame;
        if (status == StatusGame.menu)
        {
            // Home or the next run's menu: the run is over, the challenge and its panel with it.
            Array.Clear(enableChallenge);
            if (panelChallenge != null && panelChallenge.activeSelf) ClosePanelChallenge();
            return;
        }
        // Only a run being played counts; a crash waiting for a revive keeps it armed.
        if (status is not (StatusGame.play or StatusGame.flyScene or StatusGame.bonusEffect)) return;
        for (var i = 0; i < DailyChallenges.count; i++)
        {
            if (!enableChallenge[i]) continue;
            var c = DailyChallenges.table[i];
            if (c.goal == DailyGoal.runSeconds) myTime += Time.deltaTime;
            if (Met(c)) Complete(i);
        }
    }

    private bool Met(DailyChallenge c) => c.goal switch
    {
        DailyGoal.runSeconds => myTime > c.threshold,
        DailyGoal.score => Modules.scorePlayer > c.threshold,
        DailyGoal.bothPowerUps => Modules.usedWings && Modules.usedShield,
        DailyGoal.everyEnemyKind => Modules.deadEnemy_1 && Modules.deadEnemy_2 && Modules.deadEnemy_3
            && Modules.deadEnemy_4 && Modules.deadEnemy_5 && Modules.deadEnemy_6,
        _ => Modules.deadEnemies >= c.threshold,
    };

    private void Complete(int i)
    {
        Log.Info("Completó Reto" + day);
        enableChallenge[i] = false;
        ShowPanel(stringWinChallenge[i]);
        Modules.EarnRunCoins(DailyChallenges.table[i].reward);
        if (Modules.textCoinPlay != null) Modules.textCoinPlay.text = ItemInformation.CountText(Modules.coinPlayer);
        wonDay = armedDay;
        wonIndex = i;
        available = false;
    }

    /// <summary>The run's coins are booked: a challenge won in it now counts, and its day is used up (the booking uploads the counters).</summary>
    public void RunBooked()
    {
        if (wonIndex < 0) return;
        DailyChallenges.CountCompletion(wonIndex);
        PlayerPrefs.SetString(storeKey, wonDay);
        PlayerPrefs.Save();
        Log.Info("Se ha guardado localmente que se ha superado el reto " + day);
        wonIndex = -1;
        wonDay = "";
    }

    public void ClosePanelChallenge() => panelChallenge?.SetActive(false);

    private void ShowPanel(string text)
    {
        if (panelChallenge == null) return;
        var label = panelChallenge.transform.childCount > 0 ? panelChallenge.transform.GetChild(0).GetComponent<Text>() : null;
        if (label != null) label.text = text;
        panelChallenge.SetActive(true);
        CancelInvoke(nameof(ClosePanelChallenge));
        Invoke(nameof(ClosePanelChallenge), panelSeconds);
    }
}
