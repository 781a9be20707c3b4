using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

// The page's part of the score service: the best-score post, then the country, world and
// multiplayer tops with their rows and pictures.
public sealed partial class PageAchievement
{
    // The last post was accepted.
    public bool statusPost;
    public bool posting;
    public GameObject? panelTopCountry, panelTopWorld, panelTopMultiplayer;
    public List<Sprite?> listAvatarCountry = [], listAvatarWorld = [], listAvatarMultiPlayer = [];
    public GameObject? listTempCountry, listTempWorld, listTempMultiplayer;
    public System.Numerics.Vector3 pointListCountry, pointListWorld, pointListMultiplayer;
    // Height of one row: rows stand one under the other from the top of the list.
    public float rowHeight = 32f;

    private bool PageShown => Modules.containAchievement != null && Modules.containAchievement.activeInHierarchy;

    /// <summary>The post, then the tops: started by <see cref="CallStart"/>.</summary>
    private void StartOnline()
    {
        if (PageShown && !posting) StartCoroutine(PostScore());
        StartCoroutine(PostScoreWorld());
    }

    public IEnumerator PostScore()
    {
        posting = true;
        yield return ScoreClient.PostBestScore(done => statusPost = done);
        posting = false;
        // The tops are fetched anyway; the post itself is retried by the rival loader, with a growing delay.
        if (!statusPost) LoadListEnemy.Live?.KeepRetrying();
    }

    /// <summary>Waits for the post (at most its time limit), then fetches the tops whether it was accepted or not.</summary>
    public IEnumerator PostScoreWorld()
    {
        while (posting) yield return null;
        if (!PageShown) yield break;
        StartCoroutine(GetScoreCountry());
        StartCoroutine(GetScore());
        StartCoroutine(GetDataMultiplayer());
    }

    public IEnumerator GetScoreCountry() => GetTop(Modules.linkGetCountry, true, TopKind.country);
    public IEnumerator GetScore() => GetTop(Modules.linkGet, false, TopKind.world);
    public IEnumerator GetDataMultiplayer() => GetTop(Modules.linkGetDataMultiplayer, false, TopKind.multiplayer);

    private enum TopKind { country, world, multiplayer }

    private IEnumerator GetTop(string link, bool byCountry, TopKind kind)
    {
        var answer = new ServiceAnswer();
        yield return ScoreClient.GetTop(link, byCountry, answer);
        var rows = ScoreClient.NoData(answer) ? [] : ScoreClient.ParseRows(answer.text);
        if (rows.Count == 0)
        {
            // No rows: the country and world areas wait behind their loading panels; the multiplayer area stays as it was.
            if (kind == TopKind.country && panelTopCountry == null) ShowLoading(panelLoadingC, false);
            if (kind == TopKind.world && panelTopWorld == null) ShowLoading(panelLoadingB, false);
            yield break;
        }
        BuildTop(kind, rows);
        // The next run's rivals, against the best score just booked.
        if (kind == TopKind.country && Modules.countryEnemy == 1) LoadListEnemy.FillRivals(rows);
    }

    private void BuildTop(TopKind kind, List<TopRow> rows)
    {
        var (template, parent, point, loading) = kind switch
        {
            TopKind.country => (listTempCountry, parentListCountry, pointListCountry, panelLoadingC),
            TopKind.world => (listTempWorld, parentListWorld, pointListWorld, panelLoadingB),
            _ => (listTempMultiplayer, parentListMultiplayer, pointListMultiplayer, panelLoadingD),
        };
        if (template == null || parent == null) return;
        var avatars = new List<Sprite?>();
        var old = kind switch { TopKind.country => panelTopCountry, TopKind.world => panelTopWorld, _ => panelTopMultiplayer };
        if (old != null) GameObject.Destroy(old);
        var list = GameObject.Instantiate(template, parent.transform);
        list.SetActive(true);
        var content = Modules.GetChildObject(list.transform, "Content");
        var item = content != null ? Modules.GetChildObject(content, "Item") : null;
        if (content == null || item == null)
        {
            GameObject.Destroy(list);
            return;
        }
        var placeholder = OnlinePictures.Placeholder();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = i == 0 ? item.gameObject : GameObject.Instantiate(item.gameObject, content);
            row.name = "Item";
            var rect = RectTransform.Of(row);
            rect.anchoredPosition = new System.Numerics.Vector2(rect.anchoredPosition.X, -rowHeight * (i + 0.5f));
            var back = row.GetComponent<Image>();
            if (back != null && i % 2 == 1) back.color = Modules.colorListLine;
            OnlineRows.SetText(Modules.GetChildObject(row.transform, "Name"), rows[i].name);
            OnlineRows.SetText(Modules.GetChildObject(row.transform, "Score"), rows[i].score.ToString(System.Globalization.CultureInfo.InvariantCulture));
            OnlineRows.SetText(Modules.GetChildObject(row.transform, "Index"), (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
            avatars.Add(null);
            var avatar = Modules.GetChildObject(row.transform, "Avatar")?.GetComponent<Image>();
            if (avatar != null) avatar.sprite = placeholder;
            if (avatar != null && PageShown) StartCoroutine(LoadImage(rows[i].picture, i, avatar, avatars));
        }
        RectTransform.Of(content.gameObject).sizeDelta = new System.Numerics.Vector2(RectTransform.Of(content.gameObject).sizeDelta.X, rowHeight * rows.Count);
        list.transform.localPosition = point;
        loading?.SetActive(false);
        switch (kind)
        {
            case TopKind.country:
                panelTopCountry = list;
                listAvatarCountry = avatars;
                builtCountry = true;
                break;
            case TopKind.world:
                panelTopWorld = list;
                listAvatarWorld = avatars;
                builtWorld = true;
                break;
            default:
                panelTopMultiplayer = list;
                listAvatarMultiPlayer = avatars;
                builtMultiplayer = true;
                break;
        }
    }

    /// <summary>One row picture; a failure keeps the placeholder.</summary>
    public IEnumerator LoadImage(string url, int index, Image avatar, List<Sprite?> slots)
    {
        yield return OnlinePictures.Load(url, sprite =>
        {
            if (avatar.IsDestroyed) return;
            if (index < slots.Count) slots[index] = sprite;
            avatar.sprite = sprite;
        });
    }
}
