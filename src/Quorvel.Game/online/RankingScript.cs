/*
 * Fetches the ranking for the signed-in player and builds one row per entry. ButtonRanking clears
 * the old rows and starts GetRanking, which posts through PlayerLists.Ask and hands a successful
 * answer to Show. Show stores the player's place and the entries, builds the rows and starts one
 * GetImagePhoto per row. Those routines find their row again by its "GO_" name, so name and index
 * must stay in step.
 */
using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The ranking of signed-in players: the player's own place and the best players with their pictures.</summary>
public sealed class RankingScript : Component
{
    public GameObject? rowTemplate;
    public Transform? rowContainer;
    public string url = "zr/ranking.php?";
    public string myPlace = "";
    public Text? myPuesto;
    public MyClassRanking[] myObject = [new(), new(), new()];
    public string[] numberPlaceStrings = [], photoStrings = [], nameStrings = [], pointsStrings = [];
    public string[] echoSplit = [];
    public float rowHeight = 40f;

    public void ButtonRanking()
    {
        if (Modules.userId.Length == 0) return;
        // Cleared here because Show only adds rows; a failed request therefore leaves the list
        // empty.
        OnlineRows.DestroyRows(rowContainer);
        StartCoroutine(GetRanking());
    }

    public IEnumerator GetRanking()
    {
        var answer = new ServiceAnswer();
        yield return PlayerLists.Ask(url, "Ranking", answer);
        if (answer.ok) Show(answer.text);
        // Runs after a failure too, showing the place kept from the last good answer.
        if (myPuesto != null) myPuesto.text = OnlineTexts.MyPlace + myPlace;
    }

    /// <summary>Builds the rows of a ranking answer; an answer without "**" or a valid list builds none.</summary>
    public void Show(string text)
    {
        if (!CountedAnswer.Split(text, out var head, out var json)) return;
        // Set before the JSON is read, so it changes even when the list turns out to be null and
        // the rest keeps its old values.
        echoSplit = [head, json];
        var list = JsonRecord.FromJson<RankingList>(json);
        if (list == null) return;
        myPlace = head;
        myObject = [.. list.Ranking];
        var n = myObject.Length;
        numberPlaceStrings = new string[n];
        photoStrings = new string[n];
        nameStrings = new string[n];
        pointsStrings = new string[n];
        if (rowTemplate == null || rowContainer == null) return;
        for (var p = 0; p < n; p++)
        {
            var r = myObject[p];
            var row = GameObject.Instantiate(rowTemplate, rowContainer);
            row.name = "GO_" + p;
            row.SetActive(true);
            var rect = RectTransform.Of(row);
            // The half row offset spaces centres evenly: with a height of 40, rows sit at -20,
            // -60, -100.
            rect.anchoredPosition = new System.Numerics.Vector2(0, -rowHeight * (p + 0.5f));
            // Children 0, 2 and 3 are labels; child 1 holds the picture, filled later.
            SetLabel(row, 0, r.Position);
            SetLabel(row, 2, r.Name);
            SetLabel(row, 3, r.Score);
            numberPlaceStrings[p] = r.Position;
            photoStrings[p] = r.Photo;
            nameStrings[p] = r.Name;
            pointsStrings[p] = r.Score;
            StartCoroutine(GetImagePhoto(p, r.Photo));
        }
        // Only the height follows the row count, 10 rows of 40 giving 400; the width is kept.
        RectTransform.Of(rowContainer.gameObject).sizeDelta = new System.Numerics.Vector2(RectTransform.Of(rowContainer.gameObject).sizeDelta.X, rowHeight * n);
    }

    private static void SetLabel(GameObject row, int child, string value)
    {
        var label = OnlineRows.ChildText(row, child);
        if (label != null) label.text = value;
    }

    public IEnumerator GetImagePhoto(int place, string urlPhoto)
    {
        Log.Info("Obteniendo photo: " + urlPhoto);
        yield return OnlinePictures.Load(urlPhoto, sprite =>
        {
            // Looked up when the sprite arrives, not before, so a row that is gone by then is
            // skipped.
            var row = rowContainer != null ? Modules.GetChildObject(rowContainer, "GO_" + place) : null;
            var image = row != null && row.childCount > 1 ? row.GetChild(1).GetComponent<Image>() : null;
            if (image != null) image.sprite = sprite;
        });
    }
}
