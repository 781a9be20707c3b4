using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Customisation;

/// <summary>The game booted to the menu, with taps on the construction page's own buttons by name.</summary>
public abstract class ConstructScope : GameSceneScope
{
    protected PageConstructHero construct => Modules.containHeroConstruct!.GetComponentInChildren<PageConstructHero>(true)!;

    /// <summary>Taps the menu's hero button and waits for the thumbnails to fill.</summary>
    protected void OpenPage()
    {
        TapButton(page.containUIMenu!, "ButtonHero");
        Assert.True(Modules.containHeroConstruct!.activeSelf, "the hero button did not open the page");
        host.RunFrames(3);
    }

    /// <summary>Taps the centre of the active button of that name under <paramref name="root"/>.</summary>
    protected void TapButton(GameObject root, string name)
    {
        var widget = FindActive(root.transform, name) ?? throw new InvalidOperationException("no active " + name);
        // Lists are laid out by the interface pass; the widget's place is read after it.
        host.Loop.Service<UiSystem>().UpdateLayout();
        host.Tap(ScreenCentre(widget));
        host.RunFrame();
    }

    protected void Tap(string name) => TapButton(Modules.containHeroConstruct!, name);

    protected Engine.Text Label(string buttonName) => UiKit.LabelOf(FindActive(Modules.containHeroConstruct!.transform, buttonName)!.GetComponent<Button>()!);

    private static GameObject? FindActive(Transform t, string name)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (!child.gameObject.activeInHierarchy) continue;
            if (child.name == name && child.GetComponent<Button>() != null) return child.gameObject;
            var found = FindActive(child, name);
            if (found != null) return found;
        }
        return null;
    }

    // Canvas y runs down, the screen's up.
    private Vector2 ScreenCentre(GameObject widget)
    {
        var r = RectTransform.Of(widget).GetWorldRect();
        var sx = host.Loop.ScreenWidth / 480f;
        var sy = host.Loop.ScreenHeight / 800f;
        return new Vector2((r.x + r.width / 2f) * sx, host.Loop.ScreenHeight - (r.y + r.height / 2f) * sy);
    }
}
