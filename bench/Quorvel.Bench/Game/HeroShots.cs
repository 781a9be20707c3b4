using Quorvel.Engine;
using Quorvel.Game;

namespace Quorvel.Bench.Game;

/// <summary>
/// Pictures of the weapons in the heroes' hands in the real window (run under xvfb-run): a run of each
/// armour 1 to 6 played by the autopilot, and the construction page's preview of the last.
/// Arguments: [--out DIR] (default /tmp).
/// </summary>
public static class HeroShots
{
    public static void Run(string[] args)
    {
        var dir = ShotWindow.OutDir(args);
        using var backend = ShotWindow.Open("hero-shots");
        if (backend == null) return;
        var step = 0;
        for (var armour = 1; armour <= 6; armour++)
        {
            var code = HeroTemplates.Code(1 + armour % HeroTemplates.heroCount, armour);
            GameBenchData.Run("quorvel-hero-", data =>
            {
                using var loop = Boot(backend, data, code, autoplay: true);
                var played = 0;
                for (var frame = 0; frame < 60 * 60 && played < 100; frame++)
                {
                    Frame(backend, loop);
                    if (Modules.statusGame == StatusGame.play) played++;
                }
                ShotWindow.Shot(backend, dir, $"hero-weapon-{armour}.png", ref step);
                if (armour != 6) return;
                loop.Dispose();
                using var menu = Boot(backend, data, code, autoplay: false);
                for (var frame = 0; frame < 60; frame++) Frame(backend, menu);
                Modules.MainPage()?.ButtonHeroClick();
                for (var frame = 0; frame < 90; frame++) Frame(backend, menu);
                ShotWindow.Shot(backend, dir, "hero-weapon-construct.png", ref step);
            });
        }
        Console.WriteLine($"hero-shots: {step} pictures");
    }

    // A fresh player in a scratch folder, the game scene up at the menu, then the hero of the shot made anew.
    private static GameLoop Boot(Quorvel.Engine.Raylib.RaylibBackend backend, string data, string code, bool autoplay)
    {
        DataFolder.Path = data;
        SettingsStore.Current = new SettingsStore(Path.Combine(data, GameBoot.settingsFileName));
        Modules.ResetToDefaults();
        var loop = new GameLoop(4) { ScreenWidth = 480, ScreenHeight = 800 };
        loop.Service<AudioSystem>();
        MainScreenContent.autoplay = autoplay;
        MainScreenContent.RegisterGame(loop);
        loop.Scenes.LoadScene(0);
        for (var frame = 0; frame < 3000 && !(Modules.MainPage() != null && Modules.statusGame == StatusGame.menu); frame++) Frame(backend, loop);
        if (!Modules.listHeroUnlock.Contains(code)) Modules.listHeroUnlock.Add(code);
        Modules.codeHeroUse = code;
        Modules.MainPage()?.CreateCharacters();
        return loop;
    }

    private static void Frame(Quorvel.Engine.Raylib.RaylibBackend backend, GameLoop loop)
    {
        Modules.gameGuide = "NO";
        backend.PollInput(loop);
        loop.Step(1f / 60f);
        backend.Render(loop);
    }
}
