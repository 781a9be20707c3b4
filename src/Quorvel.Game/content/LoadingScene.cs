using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The loading scene: the two pools (kept for the game scene) and the loader. Other subsystems add
/// their pooled content through <see cref="Builders"/> (for example the pick-up controller on
/// poolOthers), from their own content registration.
/// </summary>
public static class LoadingScene
{
    public static readonly List<Action<LoadingContext>> Builders = new();

    public static void Build(Scene scene)
    {
        PlainSceneCamera.Build();

        var terrains = new GameObject("PoolTerrains");
        var pool = terrains.AddComponent<CreatePoolTerrains>();
        pool.listTypeTerrain = ContentLibrary.Templates;
        pool.listSceneTerrain = ContentLibrary.SceneLists();
        var others = new GameObject("PoolOthers");
        others.AddComponent<KeepOnLoad>();

        var loader = new GameObject("Loader");
        var load = loader.AddComponent<LoadController>();
        load.poolTerrains = terrains;
        load.poolOthers = others;
        var dots = loader.AddComponent<TextLoading>();
        BuildScreen(load, dots);

        var ctx = new LoadingContext(scene, terrains, others);
        foreach (var b in Builders) b(ctx);
    }

    // The title, the progress bar (a filled picture over its track) and the loading text.
    private static void BuildScreen(LoadController load, TextLoading dots)
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<Canvas>();
        RectTransform.Of(canvas).Stretch();
        var title = Label(canvas.transform, "Title", new Vector2(0, 120), new Vector2(440, 80), 44);
        title.text = "QUORVEL";
        title.color = Palette.Hex("#ffc21a");
        Picture(canvas.transform, "ProgressTrack", new Vector2(0, -140), new Vector2(360, 26), Palette.Hex("#33415c"));
        var bar = Picture(canvas.transform, "ProgressBar", new Vector2(0, -140), new Vector2(352, 18), load.colorStart);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillAmount = 0;
        load.imgProgress = bar;
        // One line: the loader's word first, then the same word with its cycling dots.
        load.textLoading = Label(canvas.transform, "TextLoading", new Vector2(0, -190), new Vector2(360, 40), 22);
        dots.textLoading = load.textLoading;
    }

    private static Text Label(Transform parent, string name, Vector2 position, Vector2 size, int fontSize)
    {
        var go = new GameObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var text = go.AddComponent<Text>();
        text.fontSize = fontSize;
        text.alignment = TextAnchor.MiddleCenter;
        text.color = Color.white;
        return text;
    }

    private static Image Picture(Transform parent, string name, Vector2 position, Vector2 size, Color colour)
    {
        var go = new GameObject(name, parent);
        var rect = RectTransform.Of(go);
        rect.anchoredPosition = position;
        rect.sizeDelta = size;
        var image = go.AddComponent<Image>();
        image.color = colour;
        return image;
    }
}
