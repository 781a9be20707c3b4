/*
 * Plays one autopilot session in a window and walks an eight-step script, saving four pictures on
 * the way. Each frame polls input, steps the loop and renders before the script looks at the
 * state, so a picture shows the frame just drawn. Steps that hand over an item advance the counter
 * themselves, while picture steps leave that to ShotWindow.Shot. The three helpers judge from live
 * scene objects whether the wanted effect can be seen yet.
 */
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Pictures of the pick-ups in the real window (run under xvfb-run): coins being collected, a
/// magnet pulling coins, a jetpack flight with its air coins, and the bonus road. The autopilot
/// plays; the magnet, the jetpack and the bonus-road pad are handed to the hero at set moments so
/// that every picture comes in one short session. Arguments: [--out DIR] (default /tmp).
/// </summary>
public static class ItemsShots
{
    public static void Run(string[] args)
    {
        var dir = ShotWindow.OutDir(args);
        var data = Path.Combine(Path.GetTempPath(), "quorvel-shots-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        using var backend = ShotWindow.Open("items-shots");
        if (backend == null) return;
        GameBoot.LoadSavedState(data);
        MainScreenContent.autoplay = true;
        using var loop = GameHost.CreateLoop(new GameOptions { Seed = 4 });
        var step = 0;
        var waitFrames = 0;
        // Ends at step 8 or after 14400 frames, 240 seconds of game time, so a condition that
        // never comes true cannot hang the run. The last line printed then shows the step it stuck
        // at.
        for (var frame = 0; frame < 60 * 240 && step < 8; frame++)
        {
            if (frame == 1) Modules.gameGuide = "NO";
            backend.PollInput(loop);
            loop.Step(1f / 60f);
            backend.Render(loop);
            if (Modules.statusGame is not (StatusGame.play or StatusGame.bonusEffect)) continue;
            var hero = Modules.mainCharacter?.GetComponent<HeroController>();
            if (hero == null) continue;
            // Counts only frames that got past the status and hero checks above, so a wait of 30
            // is half a second of actual play.
            if (waitFrames > 0)
            {
                waitFrames--;
                continue;
            }
            switch (step)
            {
                case 0:
                    // A coin burst on screen: a coin was just taken.
                    if (Modules.coinPlayer >= 5 && BurstPlaying()) ShotWindow.Shot(backend, dir, "items-coins.png", ref step);
                    break;
                case 1:
                    hero.RunFunctionItem(TypeItems.magnet, hero.transform.position.X, false);
                    step++;
                    waitFrames = 30;
                    break;
                case 2:
                    if (CoinsPulled() >= 2) ShotWindow.Shot(backend, dir, "items-magnet.png", ref step);
                    break;
                case 3:
                    hero.RunFunctionItem(TypeItems.jetpack, hero.transform.position.X, true);
                    step++;
                    waitFrames = 150;
                    break;
                case 4:
                    if (Modules.useRocket && AirCoinsShown() >= 3) ShotWindow.Shot(backend, dir, "items-jetpack.png", ref step);
                    break;
                case 5:
                    // The pad is held back until the flight is over, the hero has landed and
                    // normal play is on, since step 3 may still have him in the air.
                    if (Modules.useRocket || !hero.doneJumpHero || Modules.statusGame != StatusGame.play) break;
                    hero.RunFunctionItem(TypeItems.roadBonus, hero.transform.position.X, false);
                    step++;
                    break;
                case 6:
                    // Waits until he runs on the ground of the bonus road, then a further 60
                    // frames before the picture.
                    if (Modules.BonusRoadActive && Modules.statusGame == StatusGame.play && hero.doneJumpHero && hero.transform.position.Y < 0.5f)
                    {
                        step++;
                        waitFrames = 60;
                    }
                    break;
                case 7:
                    ShotWindow.Shot(backend, dir, "items-bonusroad.png", ref step);
                    break;
            }
        }
        MainScreenContent.autoplay = false;
        Console.WriteLine("items-shots: " + step + " of 8 steps, coins " + Modules.coinPlayer + ", errors " + loop.ErrorCount);
    }

    private static bool BurstPlaying()
    {
        var high = HighItemsController.Current;
        if (high == null) return false;
        foreach (var fx in high.listParEatCoins)
        {
            if (fx.activeInHierarchy && fx.GetComponent<PlayParticle>()!.IsPlay()) return true;
        }
        return false;
    }

    /// <summary>
    /// Counts the MoveToMagnet components that are switched on; a coin may carry one that is
    /// disabled.
    /// </summary>
    private static int CoinsPulled()
    {
        var n = 0;
        foreach (var m in GameObject.FindObjectsOfType<MoveToMagnet>())
        {
            if (m.enabled) n++;
        }
        return n;
    }

    /// <summary>
    /// Counts air coins that are active, revealed and at a world Z below 40, so coins still far
    /// down the road don't trigger the picture.
    /// </summary>
    private static int AirCoinsShown()
    {
        var high = HighItemsController.Current;
        if (high == null) return 0;
        var n = 0;
        foreach (var c in high.listCoins)
        {
            var info = c.GetComponent<ItemInformation>()!;
            if (c.activeInHierarchy && info.IsRevealed && c.transform.position.Z < 40f) n++;
        }
        return n;
    }
}
