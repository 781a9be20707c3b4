using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The ranking of signed-in players: the own place and the best players.</summary>
public static class RankingScreen
{
    public static GameObject Build(Transform canvas, RankingScript ranking)
    {
        var root = UiKit.Layer(canvas, "RankingPage");
        UiKit.Backdrop(root.transform, "Shade", UiKit.shade);
        var card = UiKit.Card(root.transform, "Card", new Vector2(0, 0), new Vector2(450, 620), UiKit.blue).transform;
        UiKit.Label(card, "Title", new Vector2(0, 278), new Vector2(400, 50), 32, OnlineTexts.Ranking);
        ranking.myPuesto = UiKit.Label(card, "TextMyPlace", new Vector2(0, 225), new Vector2(400, 36), 22, "", TextAnchor.MiddleCenter, UiKit.gold);
        var content = OnlineWidgets.ScrollList(card, "ListRanking", new Vector2(0, -10), new Vector2(420, 420));
        ranking.rowContainer = content;
        var row = OnlineWidgets.Row(content, "RowTemplate", 412, 40, Color.white);
        OnlineWidgets.Cell(row.transform, "Position", -180, 44, 36, 20, TextAnchor.MiddleCenter);
        OnlineWidgets.Picture(row.transform, "Photo", -132, 34);
        OnlineWidgets.Cell(row.transform, "Name", -10, 200, 36, 20, TextAnchor.MiddleLeft);
        OnlineWidgets.Cell(row.transform, "Score", 140, 120, 36, 20, TextAnchor.MiddleRight);
        row.SetActive(false);
        ranking.rowTemplate = row;
        UiKit.Button(card, "ButtonCloseRanking", new Vector2(0, -268), new Vector2(200, 50), UiKit.red, OnlineTexts.Close, 22, () =>
        {
            Modules.PlayAudioClipFree(Modules.audioButton);
            root.SetActive(false);
        });
        root.SetActive(false);
        return root;
    }
}
