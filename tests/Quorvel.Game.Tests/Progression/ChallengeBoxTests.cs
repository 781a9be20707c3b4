/*
 * Checks the word challenge from its box on the menu to its payout in a run. The state they share
 * is static in Modules: dataChallengeUse holds the word in play, dataChallengeOld the finished
 * one, and ResetChallenge reads the word in play into its letters and bonus. The tests hand
 * letters straight to the hero's item call, then read the coins, the panel and the box. Two of
 * them measure allocation, so that switching words during a run makes no garbage.
 */
namespace Quorvel.Game.Tests.Progression;

public sealed class ChallengeBoxTests : GoalBoxScope
{
    /// <summary>
    /// Spells the word in play. The item call carries only the type, so the letter and its place
    /// are set on the hero first; they go in ascending order because a letter for a later place is
    /// not accepted.
    /// </summary>
    private void CollectWord()
    {
        for (var i = 0; i < Modules.listTextRequire.Count; i++)
        {
            hero.indexChallenge = i;
            hero.valueChallenge = Modules.listTextRequire[i];
            hero.RunFunctionItem(TypeItems.challenge, 0, false);
        }
    }

    /// <summary>
    /// The search includes inactive labels and then filters by their own flag, so labels switched
    /// on still count while the panel around them is hidden.
    /// </summary>
    private static Engine.Text[] Shown(Engine.GameObject panel) =>
        panel.GetComponentsInChildren<Engine.Text>(true).Where(t => t.gameObject.activeSelf).ToArray();

    [Fact]
    public void The_five_words_come_in_turn_each_pays_its_reward_and_the_first_comes_again_after_the_fifth()
    {
        Boot();
        host.Tap(challengeButton);
        Assert.Equal("VIDA", challenge.textValueText!.text);
        Assert.Equal("+200", challenge.textReward!.text);
        Assert.Equal("Cancel", Label(challenge));
        host.Tap(closeButton);
        StartRun();
        // Six rounds for five words: the closing 0 proves that the rotation wraps round, even
        // though the first word was already finished once.
        var expected = new[] { 0, 1, 2, 3, 4, 0 };
        foreach (var w in expected)
        {
            // A word on offer is taken when the next letter is placed on the track; the fifth is taken by its fetch.
            if (Modules.dataChallengeUse.Length == 0)
            {
                Assert.NotEqual(4, w);
                challenge.PressFromTrack();
            }
            Assert.Equal(ChallengeWords.texts[w], Modules.dataChallengeUse);
            // No frame runs between this reading and the check after the spelling, so a coin
            // picked up on the track cannot blur the exact 200.
            var coins = Modules.coinPlayer;
            CollectWord();
            Assert.Equal(coins + 200, Modules.coinPlayer);
            Assert.Equal(ChallengeWords.texts[w], Modules.dataChallengeOld);
            Assert.Equal("", Modules.dataChallengeUse);
            Assert.False(Modules.panelChallenge!.activeSelf);
            host.RunFrames(2);
            Assert.False(challenge.ShowsNoContent);
        }
    }

    [Fact]
    public void A_word_spelled_in_a_run_is_kept_as_done_and_the_next_launch_the_same_day_offers_the_next_word()
    {
        Boot();
        StartRun();
        CollectWord();
        Assert.Equal(ChallengeWords.texts[0], Modules.dataChallengeOld);
        page.mesPauseGame!.GetComponent<MessagePauseGame>()!.ButtonHomeClick();

        // Clearing the static state and booting again acts as a new launch: the finished word has
        // to come back from what was saved, not from memory.
        Modules.ResetToDefaults();
        BootToMenu();
        Assert.Equal(ChallengeWords.texts[0], Modules.dataChallengeOld);
        Assert.False(Modules.newChallenge);
        // The rotation starts at the first word again, which is done today, so the second is taken.
        Assert.Equal(ChallengeWords.texts[1], Modules.dataChallengeUse);
    }

    [Fact]
    public void The_word_panel_colours_the_letters_collected_and_hides_again()
    {
        Boot();
        StartRun();
        Assert.Equal("VIDA", Modules.actualWord);
        hero.indexChallenge = 0;
        hero.valueChallenge = "V";
        hero.RunFunctionItem(TypeItems.challenge, 0, false);
        // A letter for a later place in the word adds nothing.
        hero.indexChallenge = 2;
        hero.valueChallenge = "D";
        hero.RunFunctionItem(TypeItems.challenge, 0, false);
        // Only V counts: D was offered for place 2 while place 1, the I, was still open.
        Assert.Equal(new[] { "V" }, Modules.listTextColect);

        var panel = Modules.panelChallenge!;
        Assert.True(panel.activeSelf);
        var letters = Shown(panel);
        Assert.Equal(new[] { "V", "I", "D", "A" }, letters.Select(l => l.text));
        Assert.Equal(Modules.letterDone, letters[0].color);
        Assert.All(letters.Skip(1), l => Assert.Equal(Modules.letterToDo, l.color));
        host.RunSeconds(2.6f);
        Assert.False(panel.activeSelf);

        // A shorter word later reuses the labels and hides the ones it does not need.
        Modules.dataChallengeUse = "1;Palabra;HOMI;4;200,200";
        Modules.ResetChallenge();
        Modules.dataChallengeUse = "1;Palabra;JAMES;4;200,200";
        Modules.ResetChallenge();
        Modules.UpdateValueChallenge();
        // JAMES has just used five labels, so going back to four letters must hide the fifth, or
        // it would show up as an extra letter below.
        Modules.dataChallengeUse = "1;Palabra;VIDA;4;200,200";
        Modules.ResetChallenge();
        Modules.UpdateValueChallenge();
        Assert.Equal(new[] { "V", "I", "D", "A" }, Shown(panel).Select(l => l.text));
    }

    [Fact]
    public void Letters_of_a_word_taken_mid_run_make_no_new_labels()
    {
        Boot();
        StartRun();
        var content = Modules.GetChildObject(Modules.panelChallenge!.transform, "Content")!;
        var labels = content.childCount;
        // Seven is the length of JAMESON, the longest word used here. The count is taken before
        // the words change, so an equal count afterwards means that the labels were reused.
        Assert.True(labels >= 7, "the panel holds a label per letter it can show");
        foreach (var word in new[] { "1;Palabra;VIDA;4;200,200", "1;Palabra;JAMESON;4;200,200" })
        {
            Modules.dataChallengeUse = word;
            Modules.ResetChallenge();
            CollectWord();
            Assert.Equal(labels, content.childCount);
        }
        Assert.Equal("JAMESON", string.Concat(Modules.listTextColect));
    }

    [Fact]
    public void A_word_read_again_gives_the_same_letters_and_reward_and_allocates_nothing()
    {
        Boot();
        StartRun();
        var words = new[] { "1;Palabra;VIDA;2;150,150", "1;Palabra;JAMESON;3;90,90" };
        // Both words are read once before the measurement, so whatever a first reading builds
        // stays outside the count.
        foreach (var word in words)
        {
            Modules.dataChallengeUse = word;
            Modules.ResetChallenge();
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 200; i++)
        {
            // Alternating makes each of the 200 calls change the word, so none can pass by finding
            // the same word still set. The last index, 199, is odd and leaves JAMESON in play for
            // the checks below.
            Modules.dataChallengeUse = words[i % 2];
            Modules.ResetChallenge();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Equal("JAMESON", Modules.actualWord);
        Assert.Equal(new[] { "J", "A", "M", "E", "S", "O", "N" }, Modules.listTextRequire);
        Assert.Empty(Modules.listTextColect);
        // The word's text ends in 3;90,90: the 3 becomes the index and the total is 90, not the
        // sum of the two amounts.
        Assert.Equal(3, Modules.indexBonusChallenge);
        Assert.Equal(90, Modules.totalBonusChallenge);
        Modules.dataChallengeUse = words[0];
        Modules.ResetChallenge();
        Assert.Equal("VIDA", Modules.actualWord);
        Assert.Equal(new[] { "V", "I", "D", "A" }, Modules.listTextRequire);
        Assert.Equal(2, Modules.indexBonusChallenge);
        Assert.Equal(150, Modules.totalBonusChallenge);
    }

    [Fact]
    public void The_games_own_words_are_read_with_the_scene_so_taking_one_in_a_run_allocates_nothing()
    {
        Boot();
        StartRun();
        // No warm-up loop here, unlike the test with made-up words: booting and starting the run
        // must already have read these words, or the first pass would allocate.
        var before = GC.GetAllocatedBytesForCurrentThread();
        foreach (var word in ChallengeWords.texts)
        {
            Modules.dataChallengeUse = word;
            Modules.ResetChallenge();
        }
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, bytes);
        Assert.Equal("QUELVAR", Modules.actualWord);
        Assert.Equal(new[] { "Q", "U", "E", "L", "V", "A", "R" }, Modules.listTextRequire);
        Assert.Equal(200, Modules.totalBonusChallenge);
    }

    [Fact]
    public void The_word_finished_today_passes_to_the_next_word_and_cancel_offers_the_next()
    {
        Boot();
        Modules.dataChallengeUse = "";
        // Sets up a day whose first word is done: none in play, texts[0] as the finished one and
        // the count back at 0. The box has to pass over texts[0] and offer texts[1], HOMI.
        Modules.dataChallengeOld = ChallengeWords.texts[0];
        Modules.newChallenge = false;
        challenge.countWord = 0;
        challenge.StartShowMessage(false);
        host.RunFrames(2);
        Assert.Equal(ChallengeWords.texts[1], Modules.dataChallengeNew);
        Assert.Equal("HOMI", challenge.textValueText!.text);
        Assert.False(challenge.ShowsNoContent);

        host.Tap(challengeButton);
        host.Tap(applyCancelButton);
        Assert.Equal(ChallengeWords.texts[1], Modules.dataChallengeUse);
        // The same button applies and cancels: the first tap put HOMI in play, this one clears it
        // and moves the offer on to JAMES.
        host.Tap(applyCancelButton);
        Assert.Equal("", Modules.dataChallengeUse);
        host.RunFrames(2);
        Assert.Equal("JAMES", challenge.textValueText!.text);
        Assert.Equal("Apply", Label(challenge));
    }
}
