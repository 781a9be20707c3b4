/*
 * Drives one autopilot run through scripted steps and saves four pictures of pop-ups. Settings
 * that shape the panels are written after the saved state is loaded and before the loop is
 * created. The main loop covers steps 0 to 5, each acting once its panel or the hero is in the
 * right state, and a short tail loop lets the banner settle before the last picture.
 */
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Pictures of the run's pop-ups in the real window (run under xvfb-run), in English: the score-to-beat
/// panel with the distance left, the reward panel, and the bonus road's curtain and banner.
/// Arguments: [--out DIR] (default /tmp).
/// </summary>
public static class LookShots
{
    public static void Run(string[] args)
    {
        var dir = ShotWindow.OutDir(args);
        using var backend = ShotWindow.Open("look-shots");
        if (backend == null) return;
        GameBenchData.Run("quorvel-look-", data =>
        {
            GameBoot.LoadSavedState(data);
            Modules.indexLanguage = 0;
            Modules.totalScore = 400;
            Modules.gameGuide = "NO";
            MainScreenContent.autoplay = true;
            using var loop = GameHost.CreateLoop(new GameOptions { Seed = 4 });
            var step = 0;
            var wait = 0;
            // Stops at step 6, not 7, because the banner picture is taken after the loop. The cap
            // is 7200 frames, two minutes of game time.
            for (var frame = 0; frame < 60 * 120 && step < 6; frame++)
            {
                Modules.gameGuide = "NO";
                backend.PollInput(loop);
                loop.Step(1f / 60f);
                backend.Render(loop);
                // Frames in bonusEffect must get through too, because steps 4 and 5 watch panels
                // during the change to the bonus road.
                if (Modules.statusGame is not (StatusGame.play or StatusGame.bonusEffect)) continue;
                var hero = Modules.mainCharacter?.GetComponent<HeroController>();
                if (hero == null) continue;
                if (wait > 0)
                {
                    wait--;
                    continue;
                }
                switch (step)
                {
                    case 0:
                        wait = 150;
                        step++;
                        break;
                    case 1:
                        ShotWindow.Shot(backend, dir, "look-score-to-beat.png", ref step);
                        // Called after the first picture, so the reward panel cannot appear in it;
                        // 30 frames later step 2 takes its own.
                        Modules.BonusMissionsChallenge(4, "Collect 20 coins", 250, System.Numerics.Vector3.Zero);
                        wait = 30;
                        break;
                    case 2:
                        ShotWindow.Shot(backend, dir, "look-reward.png", ref step);
                        break;
                    case 3:
                        // The reward panel must also have closed, or it would still be up when the
                        // curtain is photographed.
                        if (Modules.useRocket || !hero.doneJumpHero || Modules.statusGame != StatusGame.play || Modules.panelBonus!.activeSelf) break;
                        hero.RunFunctionItem(TypeItems.roadBonus, hero.transform.position.X, false);
                        step++;
                        break;
                    case 4:
                        var curtain = Modules.panelBGEffectBonus;
                        // The curtain fades, so being active is not enough: an alpha of 0.5 is
                        // passed over and 0.8 is taken.
                        if (curtain != null && curtain.activeSelf && curtain.GetComponent<Image>()!.color.a > 0.7f) ShotWindow.Shot(backend, dir, "look-bonus-curtain.png", ref step);
                        break;
                    case 5:
                        var banner = Modules.panelTextEffectBonus;
                        if (banner != null && banner.activeSelf && !Modules.panelBGEffectBonus!.activeSelf && Modules.BonusRoadActive)
                        {
                            wait = 20;
                            step = 6;
                        }
                        break;
                }
            }
            // Runs 20 more frames only if the banner was reached; after a timeout step is below 6
            // and both this loop and the picture are skipped.
            for (var f = 0; f < 20 && step == 6; f++)
            {
                backend.PollInput(loop);
                loop.Step(1f / 60f);
                backend.Render(loop);
            }
            if (step == 6) ShotWindow.Shot(backend, dir, "look-bonus-banner.png", ref step);
            Console.WriteLine($"look-shots: {step} of 7 steps, errors {loop.ErrorCount}");
        });
    }
}
