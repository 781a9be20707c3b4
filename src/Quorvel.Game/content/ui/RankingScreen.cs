/*
 * Builds the ranking page and returns its root, hidden, for the caller to open. The ranking script
 * receives the label for the player's own place, the list's content and a row template. A single
 * local Close serves both the close button and the back key, so either one plays the sound and
 * hides the page.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The ranking of signed-in players: the own place and the best players.</summary>
public static class RankingScreen
{
    public static GameObject Build(Transform canvas, RankingScript ranking)
    {
        var card = OnlineWidgets.Box(canvas, "RankingPage", new Vector2(450, 620), () => AllLanguages.Get(AllLanguages.ButtonTextRanking, Modules.indexLanguage), out var root);
        ranking.myPuesto = UiKit.Label(card, "TextMyPlace", new Vector2(0, 225), new Vector2(400, 36), 22, "", TextAnchor.MiddleCenter, UiKit.gold);
        var content = OnlineWidgets.ScrollList(card, "ListRanking", new Vector2(0, -10), new Vector2(420, 420));
        ranking.rowContainer = content;
        var row = OnlineWidgets.Row(content, "RowTemplate", 412, 40, Color.white);
        OnlineWidgets.Cell(row.transform, "Position", -180, 44, 36, 20, TextAnchor.MiddleCenter);
        OnlineWidgets.Picture(row.transform, "Photo", -132, 34);
        OnlineWidgets.Cell(row.transform, "Name", -10, 200, 36, 20, TextAnchor.MiddleLeft);
        OnlineWidgets.Cell(row.transform, "Score", 140, 120, 36, 20, TextAnchor.MiddleRight);
        // The template lives inside the list's own content, so left active it would show as an
        // empty row. Code that clears the list must spare it.
        row.SetActive(false);
        ranking.rowTemplate = row;
        void Close()
        {
            Modules.PlayAudioClipFree(Modules.audioButton);
            root.SetActive(false);
        }
        OnlineWidgets.Live(UiKit.Button(card, "ButtonCloseRanking", new Vector2(0, -268), new Vector2(200, 50), UiKit.red, "", 22, Close), () => OnlineTexts.Close);
        root.AddComponent<OnlineBackKey>().close = Close;
        root.SetActive(false);
        return root;
    }
}
