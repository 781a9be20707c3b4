/*
 * Lets the autopilot play the game from a fixed seed until it has killed six monsters and a broken
 * target has returned whole, then compares the remaining stock with the on-screen counters.
 * Progress is gathered across runs by watching Modules and the Breakable objects from outside.
 */
using Quorvel.Engine;
using Quorvel.Game.Tests.Items;

namespace Quorvel.Game.Tests.Combat;

public sealed class AutopilotCombatTests : ItemGame
{
    public AutopilotCombatTests() : base(autoplay: true, seed: 7) { }

    [Fact]
    public void The_autopilot_kills_monsters_spending_the_stock_the_bar_shows_and_broken_targets_come_back_whole()
    {
        Modules.totalFireballs = 30;
        Modules.totalSavior = 30;
        Modules.totalArmageddons = 10;
        Modules.totalShields = 10;
        var broken = new HashSet<Breakable>();
        var restored = 0;
        // Kills over all the runs played: the counter starts again with each run.
        var kills = 0;
        var runKills = 0;
        // Stops as soon as both goals are met, and after 54,000 frames at the latest, so a stuck
        // autopilot fails the asserts below instead of looping forever.
        for (var i = 0; i < 60 * 900 && (kills < 6 || restored < 1); i++)
        {
            host.RunFrame();
            // Only increases are added. If the counter goes 3, 0, 2 across a restart, the total is
            // 3 + 2 = 5.
            if (Modules.deadEnemies > runKills) kills += Modules.deadEnemies - runKills;
            runKills = Modules.deadEnemies;
            if (i % 10 != 0) continue;
            // Inactive objects are searched too. A target counts as restored only if an earlier
            // scan saw it done and it is active when first found whole again.
            foreach (var b in GameObject.FindObjectsOfType<Breakable>(true))
            {
                if (b.Done) broken.Add(b);
                else if (broken.Remove(b) && b.gameObject.activeInHierarchy)
                {
                    // Placed again: whole.
                    Assert.True(b.GetComponent<BoxCollider>()!.enabled);
                    Assert.True(b.transform.GetChild(0).gameObject.activeSelf);
                    restored++;
                }
            }
        }
        var pilot = GameObject.FindObjectOfType<Autopilot>()!;
        Assert.True(kills >= 6, "kills: " + kills + ", shots " + pilot.shotsFired + ", attacks " + pilot.attacksFired + " fb " + Modules.totalFireballs + " sav " + Modules.totalSavior + " arm " + Modules.totalArmageddons + " sh " + Modules.totalShields + " runs " + pilot.runsEnded + " t " + Time.time);
        Assert.True(restored >= 1, "no broken target came round again");
        var spentFireballs = 30 - Modules.totalFireballs;
        var spentSavior = 30 - Modules.totalSavior;
        Assert.True(spentFireballs + spentSavior > 0, "no attack was spent");
        var powers = PowerUpsScript.Current!;
        Assert.Equal(ItemInformation.CountText(Modules.totalFireballs), powers.textGlobeFireballs!.text);
        Assert.Equal(ItemInformation.CountText(Modules.totalSavior), powers.textGlobeSavior!.text);
        Assert.Equal(0, Errors);
    }
}
