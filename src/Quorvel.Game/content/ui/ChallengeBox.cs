/*
 * Builds the whole dialog once and stores its parts in the fields of the given NewChallengeScript,
 * which also supplies the click handlers. Each tab has a panel with a scroll list and an inactive
 * row template inside that list, to be copied for each entry. Captions are passed as functions
 * through OnlineWidgets.Live instead of as fixed text. The dialog is returned inactive.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The friend-challenge dialog: List, History and Pending tabs, each a scrolling list of rows.</summary>
public static class ChallengeBox
{
    public static GameObject Build(Transform canvas, NewChallengeScript s)
    {
        // Widgets go on the card, while root is the whole dialog and the object to switch on and
        // off.
        var card = OnlineWidgets.Box(canvas, "ChallengeBox", new Vector2(450, 640), () => OnlineTexts.Challenges, out var root);
        // Tabs are 138 wide and 145 apart, which leaves a gap of 7 between them.
        s.imageButtonList = Tab(card, "TabList", -145, () => OnlineTexts.TabList, s.ButtonLista);
        s.imageButtonHistoric = Tab(card, "TabHistory", 0, () => OnlineTexts.TabHistory, s.ButtonHistorial);
        s.imageButtonPending = Tab(card, "TabPending", 145, () => OnlineTexts.TabPending, s.ButtonPendientes);

        var size = new Vector2(420, 420);
        // The three panels share one place and size and are all left active here, so the script
        // has to show one and hide the other two.
        var list = UiKit.Group(card, "PanelList", new Vector2(0, -10), size);
        s.panelList = list;
        s.containerList = OnlineWidgets.ScrollList(list.transform, "ListOpponents", Vector2.Zero, size);
        // The group allows a state with no opponent selected, so code that reads the selection
        // must handle none.
        s.containerList.gameObject.AddComponent<ToggleGroup>().allowSwitchOff = true;
        // The template is a child of the container its copies go into; code that clears the list
        // must leave it alone.
        s.rowTemplateList = OpponentRow(s.containerList);

        var history = UiKit.Group(card, "PanelHistoric", new Vector2(0, -10), size);
        s.panelHistoric = history;
        s.containerHistory = OnlineWidgets.ScrollList(history.transform, "ListHistory", Vector2.Zero, size);
        s.rowTemplateHistory = HistoryRow(s.containerHistory);

        var pending = UiKit.Group(card, "PanelPending", new Vector2(0, -10), size);
        s.panelPending = pending;
        s.containerPending = OnlineWidgets.ScrollList(pending.transform, "ListPending", Vector2.Zero, size);
        s.rowTemplatePending = PendingRow(s.containerPending);

        s.buttonRetar = OnlineWidgets.Live(UiKit.Button(card, "ButtonRetar", new Vector2(-105, -272), new Vector2(200, 54), UiKit.green, "", 24, s.BtnRetar), () => OnlineTexts.Challenge).gameObject;
        OnlineWidgets.Live(UiKit.Button(card, "ButtonCloseChallenge", new Vector2(115, -272), new Vector2(180, 54), UiKit.red, "", 22, s.ButtonCloseClick), () => OnlineTexts.Close);
        s.myChallengeBox = root;
        // The back key runs the same handler as the close button, so both ways out behave alike.
        root.AddComponent<OnlineBackKey>().close = s.ButtonCloseClick;
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Returns the button's own Image, so the script can recolour the tab to mark the open one.
    /// </summary>
    private static Image Tab(Transform card, string name, float x, Func<string> label, Action click) =>
        OnlineWidgets.Live(UiKit.Button(card, name, new Vector2(x, 230), new Vector2(138, 44), UiKit.grey, "", 20, click), label).GetComponent<Image>()!;

    private static GameObject OpponentRow(Transform content)
    {
        var row = OnlineWidgets.Row(content, "RowOpponent", 412, 64, Color.white);
        OnlineWidgets.Picture(row.transform, "Photo", -170, 52);
        OnlineWidgets.Cell(row.transform, "Name", -20, 220, 40, 22, TextAnchor.MiddleLeft);
        OnlineWidgets.Cell(row.transform, "Id", 120, 70, 30, 12, TextAnchor.MiddleRight, UiKit.grey);
        var mark = UiKit.Panel(row.transform, "Check", new Vector2(182, 0), new Vector2(30, 30), UiKit.green, false);
        var toggle = row.AddComponent<Toggle>();
        // The toggle shows the check mark only while it is on; the row's own background is its
        // target graphic and takes the press tint.
        toggle.graphic = mark;
        toggle.targetGraphic = row.GetComponent<Image>();
        row.SetActive(false);
        return row;
    }

    private static GameObject HistoryRow(Transform content)
    {
        var row = OnlineWidgets.Row(content, "RowHistory", 412, 64, Color.white);
        OnlineWidgets.Picture(row.transform, "MyPhoto", -170, 52);
        OnlineWidgets.Cell(row.transform, "Versus", -115, 50, 40, 20, TextAnchor.MiddleCenter);
        OnlineWidgets.Picture(row.transform, "Photo", -60, 52).GetComponent<RectTransform>();
        var status = OnlineWidgets.Cell(row.transform, "Status", 100, 200, 40, 22, TextAnchor.MiddleCenter);
        status.text = "";
        // Index 1 is the Versus cell, the second child created above. Adding or reordering cells
        // before it would put the text in the wrong place, and the ! expects a text there.
        OnlineRows.ChildText(row, 1)!.text = "VS";
        row.SetActive(false);
        return row;
    }

    private static GameObject PendingRow(Transform content)
    {
        var row = OnlineWidgets.Row(content, "RowPending", 412, 64, Color.white);
        OnlineWidgets.Picture(row.transform, "Photo", -170, 52);
        OnlineWidgets.Cell(row.transform, "Name", -60, 150, 40, 20, TextAnchor.MiddleLeft);
        OnlineWidgets.Cell(row.transform, "Score", 50, 80, 40, 20, TextAnchor.MiddleRight);
        // The template belongs to no particular challenge, so its clicks are empty; what Accept
        // and Decline do depends on the entry a copy stands for.
        OnlineWidgets.Live(UiKit.Button(row.transform, "ButtonAccept", new Vector2(128, 0), new Vector2(70, 44), UiKit.green, "", 18, () => { }), () => OnlineTexts.Accept);
        OnlineWidgets.Live(UiKit.Button(row.transform, "ButtonDecline", new Vector2(180, 0), new Vector2(40, 44), UiKit.red, "", 16, () => { }), () => OnlineTexts.Decline);
        row.SetActive(false);
        return row;
    }
}
