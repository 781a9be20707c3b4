/*
 * Checks the pick-ups that feed the two goals of a run, the letters of a challenge word and the
 * items of a mission. Each test writes the goal into the static Modules fields, starts a pick-up
 * with CallStart and, where progress matters, hands it to the hero with TouchItem. Progress and
 * reward are then read back from the same fields.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Items;

public sealed class GoalItemTests : ItemWorld
{
    public GoalItemTests()
    {
        Modules.listChallenge = GoalModels.Letters;
        Modules.listMissions = GoalModels.Missions;
    }

    [Fact]
    public void Letters_show_the_next_letter_of_the_word_and_only_the_letter_in_order_counts()
    {
        // The third field is the word that ResetChallenge splits into single letters. Once the
        // word is complete, the whole string moves to dataChallengeOld and this field becomes
        // empty.
        Modules.dataChallengeUse = "1;Palabra;VIDA;4;200,200";
        Modules.ResetChallenge();
        Assert.Equal(new[] { "V", "I", "D", "A" }, Modules.listTextRequire);
        var coins = Modules.coinPlayer;
        for (var i = 0; i < 4; i++)
        {
            var letter = PickUp(TypeItems.challenge, new Vector3(0, 1, 20));
            letter.CallStart();
            Assert.True(letter.startNow);
            Assert.Equal(Modules.listTextRequire[i], letter.valueText);
            Assert.Equal(i, letter.indexText);
            Assert.Equal("Letter" + letter.valueText + "(Clone)", letter.meshShow!.name);
            if (i == 1)
            {
                // A letter for another place in the word adds nothing.
                hero.indexChallenge = 3;
                hero.valueChallenge = "A";
                hero.RunFunctionItem(TypeItems.challenge, 0, false);
                Assert.Single(Modules.listTextColect);
            }
            hero.TouchItem(letter);
        }
        Assert.Equal("", Modules.dataChallengeUse);
        Assert.Equal("1;Palabra;VIDA;4;200,200", Modules.dataChallengeOld);
        Assert.Equal(coins + 200, Modules.coinPlayer);
    }

    [Fact]
    public void Without_a_word_in_progress_a_letter_presses_the_challenge_button_and_hides()
    {
        var pressed = 0;
        // The callback is static and would outlive the test; ItemScope.Clear resets it on
        // disposal.
        ItemInformation.challengeApplyCancel = () => pressed++;
        var letter = PickUp(TypeItems.challenge, new Vector3(0, 1, 20));
        letter.CallStart();
        Assert.False(letter.gameObject.activeSelf);
        Assert.Equal(1, pressed);
    }

    [Fact]
    public void Mission_items_carry_the_missions_model_and_complete_it_at_the_count()
    {
        Modules.dataMissionsUse = "1;Mision;2;3;1;5";
        // These four values repeat the last four fields of the mission string: item 2, three to
        // collect, reward kind 1, amount 5. Kind 1 pays keys, hence the five extra keys at the
        // end.
        Modules.indexItemMissions = 2;
        Modules.totalItemMissions = 3;
        Modules.indexBonusMissions = 1;
        Modules.totalBonusMissions = 5;
        var keys = Modules.totalKey;
        for (var i = 0; i < 3; i++)
        {
            var item = PickUp(TypeItems.missions, new Vector3(0, 1, 20));
            item.CallStart();
            Assert.Equal("MissionCup(Clone)", item.meshShow!.name);
            hero.TouchItem(item);
        }
        Assert.Equal("", Modules.dataMissionsUse);
        Assert.Equal(keys + 5, Modules.totalKey);
    }
}
