/*
 * Drives buttons through simulated taps and checks who receives the click, what is painted and
 * what cloning does to listeners. UiScene builds the canvas and buttons from positions measured
 * from the top left, and its Tap and Screen turn the same units into window positions. The pointer
 * goes to the topmost graphic that accepts it, so many tests place a second button underneath to
 * catch what passes through.
 */
using System.Numerics;

namespace Quorvel.Engine.Tests.UI;

public class ButtonTests
{
    /// <summary>
    /// The same layout at single, double and half size, in one aspect ratio, so the positions below
    /// hold for each.
    /// </summary>
    [Theory]
    [InlineData(480, 800)]
    [InlineData(960, 1600)]
    [InlineData(240, 400)]
    public void TapOnAButtonClicksItAtAnyWindowSize(int width, int height)
    {
        using var host = new HeadlessHost(width: width, height: height);
        var canvas = UiScene.Canvas();
        var clicks = 0;
        UiScene.Button(canvas.transform, "Play", 140, 600, 200, 80, () => clicks++);
        host.RunFrame();

        UiScene.Tap(host, 150, 610);
        Assert.Equal(1, clicks);
        // Both taps miss by 10 units: 130 is left of the edge at 140, and 690 is below the bottom
        // at 600 + 80 = 680.
        UiScene.Tap(host, 130, 610);
        UiScene.Tap(host, 240, 690);
        Assert.Equal(1, clicks);
    }

    [Theory]
    [InlineData(true, true, true, 1)]
    [InlineData(false, true, true, 0)]
    [InlineData(true, false, true, 0)]
    [InlineData(true, true, false, 0)]
    public void ClickReachesListenersOnlyWhenInteractableAndActive(bool interactable, bool groupInteractable, bool active, int expected)
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var page = UiScene.At(canvas.transform, "Page", 0, 0, 480, 800);
        // The group sits on the parent, so this checks that a button obeys its ancestors as well
        // as its own interactable flag.
        page.gameObject.AddComponent<CanvasGroup>().interactable = groupInteractable;
        var clicks = 0;
        var behind = 0;
        // Fills the canvas and is moved to first place, below the page created before it, so it
        // records each tap that the page lets through.
        UiScene.Button(canvas.transform, "Behind", 0, 0, 480, 800, () => behind++).transform.SetAsFirstSibling();
        var button = UiScene.Button(page.transform, "Buy", 100, 100, 100, 100, () => clicks++);
        button.interactable = interactable;
        button.gameObject.SetActive(active);

        UiScene.Tap(host, 150, 150);
        Assert.Equal(expected, clicks);
        // A button that does not react still takes the tap; only a hidden one lets it through.
        Assert.Equal(active ? 0 : 1, behind);
    }

    [Fact]
    public void TopmostOfOverlappingButtonsGetsTheClick()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var hits = new List<string>();
        UiScene.Button(canvas.transform, "Under", 100, 100, 200, 200, () => hits.Add("Under"));
        // Under spans 100 to 300 and Over 150 to 350 on both axes, so (200, 200) lies in both and
        // (120, 120) in Under alone.
        var over = UiScene.Button(canvas.transform, "Over", 150, 150, 200, 200, () => hits.Add("Over"));

        UiScene.Tap(host, 200, 200);
        UiScene.Tap(host, 120, 120);
        Assert.Equal(["Over", "Under"], hits);

        // Draw order follows the hierarchy: moved first, it is under the other one.
        hits.Clear();
        over.transform.SetAsFirstSibling();
        UiScene.Tap(host, 200, 200);
        Assert.Equal(["Under"], hits);

        // A graphic that does not take the pointer lets it through to the one beneath.
        hits.Clear();
        over.transform.SetAsLastSibling();
        over.GetComponent<Image>()!.raycastTarget = false;
        UiScene.Tap(host, 200, 200);
        Assert.Equal(["Under"], hits);
    }

    [Fact]
    public void HigherSortingOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        using var host = new HeadlessHost();
        // The dialog is created first on purpose: were creation order to decide, the main canvas
        // would cover it.
        var dialog = UiScene.Canvas("Dialog", sortingOrder: 5);
        var main = UiScene.Canvas("Main", sortingOrder: 0);
        var hits = new List<string>();
        UiScene.Button(main.transform, "Menu", 0, 0, 480, 800, () => hits.Add("Menu"));
        var ok = UiScene.Button(dialog.transform, "Ok", 100, 100, 100, 100, () => hits.Add("Ok"));

        UiScene.Tap(host, 150, 150);
        Assert.Equal(["Ok"], hits);

        var painter = UiScene.Draw(host);
        Assert.Equal(2, painter.Rects.Count);
        // Painting runs from back to front, so the second rectangle is the dialog's button at x =
        // 100, over the full-size one at 0.
        Assert.Equal(100f, painter.Rects[1].rect.x);

        // A dialog whose group does not block the pointer lets taps through to the page beneath.
        hits.Clear();
        ok.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        UiScene.Tap(host, 150, 150);
        Assert.Equal(["Menu"], hits);
    }

    [Fact]
    public void PressOnOneButtonAndReleaseOnAnotherClicksNeither()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var clicks = 0;
        UiScene.Button(canvas.transform, "A", 0, 0, 100, 100, () => clicks++);
        UiScene.Button(canvas.transform, "B", 300, 0, 100, 100, () => clicks++);
        // The press lands in A (0 to 100) and the release in B (300 to 400); a click needs both on
        // the same button.
        host.Swipe(UiScene.Screen(host, 50, 50), UiScene.Screen(host, 350, 50));
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void PressedButtonTintsItsGraphicAndDisabledOneGreysIt()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var button = UiScene.Button(canvas.transform, "A", 0, 0, 100, 100, () => { });
        host.PointerDown(UiScene.Screen(host, 50, 50));
        // The pointer event is handled when a frame runs; only then is the button pressed and its
        // tint changed.
        host.RunFrame();
        Assert.True(button.isPressed);
        Assert.Equal(button.colors.pressedColor, Assert.Single(UiScene.Draw(host).Rects).color);
        host.PointerUp(UiScene.Screen(host, 50, 50));
        host.RunFrame();
        Assert.Equal(Color.white, Assert.Single(UiScene.Draw(host).Rects).color);
        button.interactable = false;
        // No frame has run since interactable changed, so the colour must follow the button's
        // state when it is drawn.
        Assert.Equal(button.colors.disabledColor, Assert.Single(UiScene.Draw(host).Rects).color);
    }

    /// <summary>
    /// Counts clicks per instance, which lets the test tell the template's page from the clone's.
    /// </summary>
    private sealed class Page : Component
    {
        public int clicks;
        public void ButtonPlayClick() => clicks++;
    }

    [Fact]
    public void ClonedButtonCallsTheClonedPage()
    {
        using var host = new HeadlessHost();
        var canvas = UiScene.Canvas();
        var template = GameObject.CreateTemplate("Row");
        var page = template.AddComponent<Page>();
        var rt = template.AddComponent<RectTransform>();
        // Anchors and pivot at (0, 1) pin the row to the top left corner, since y points up. Its
        // 200 × 100 area, filled by the stretched button, then contains the tap at (50, 50).
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0, 1);
        rt.sizeDelta = new Vector2(200, 100);
        var buttonObject = new GameObject("Button", template.transform);
        RectTransform.Of(buttonObject).Stretch();
        buttonObject.AddComponent<Image>();
        // The listener is bound to the template's page. Instantiate has to redirect it to the page
        // on the clone, or each cloned row would report its clicks to the template.
        buttonObject.AddComponent<Button>().onClick.AddListener(page.ButtonPlayClick);

        var row = GameObject.Instantiate(template, canvas.transform);
        UiScene.Tap(host, 50, 50);
        Assert.Equal(1, row.GetComponent<Page>()!.clicks);
        Assert.Equal(0, page.clicks);
    }
}
