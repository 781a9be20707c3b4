/*
 * Runs the challenge dialog: its three tabs, the list of opponents and the sending of a new
 * challenge. Choosing a row stores it in toggleGo, BtnRetar starts the run, and RetarAction sends
 * the score once the run is over. That last step is not called from here but through delegates in
 * Modules, which Awake sets and OnDestroy clears. Requests run as coroutines that wait for a
 * ServiceAnswer to be filled and then read it. The row, label, picture and sending helpers at the
 * end also serve the history and pending tabs.
 */
using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Friend challenges: the List tab picks an opponent and plays a run whose score is the challenge;
/// History shows the challenges sent (waiting, won, lost); Pending answers a received one with a run
/// or declines it. The service compares the scores, never the game.
/// </summary>
public sealed partial class NewChallengeScript : Component
{
    public string urlList = "zr/challengelist.php?";
    public string urlRetar = "zr/retar.php?";
    public string urlChallenges = "zr/status.php?";
    public string urlPending = "zr/pending.php?";
    public string urlFinish = "zr/finish.php?";

    public GameObject? myChallengeBox;
    /// <summary>
    /// Code reaches the parts of a row by child index, so the templates must keep their order.
    /// List: 0 picture, 1 name, 2 id. History: 0 own picture, 2 loaded picture, 3 status. Pending:
    /// 0 picture, 1 name, 2 score, 3 accept, 4 decline.
    /// </summary>
    public GameObject? rowTemplateList, rowTemplateHistory, rowTemplatePending;
    public Transform? containerList, containerHistory, containerPending;
    public GameObject? buttonRetar;
    public GameObject? panelList, panelHistoric, panelPending;
    public Image? imageButtonList, imageButtonHistoric, imageButtonPending;
    public Color buttonOn = UiKit.gold, buttonOff = UiKit.grey;
    /// <summary>
    /// Used for both the position of a row and the height of its container, so the two stay in
    /// step.
    /// </summary>
    public float rowHeight = 64f;

    public MyClass[] myObject = [new(), new()];
    public string[] photoStrings = [], nameStrings = [], idStrings = [];
    public string[] echoSplit = [];
    /// <summary>
    /// The row toggled last. RetarAction reads the opponent's id from it after the run, so the row
    /// has to outlive the run.
    /// </summary>
    public GameObject? toggleGo;
    /// <summary>
    /// Id of the received challenge being answered, kept from accepting it to the end of the run.
    /// </summary>
    public string temporalId = "";
    public Sprite? mySprite;
    public Coroutine? listaCo;
    // The last answers of the create and answer requests (logged, kept for whoever looks).
    public string lastRetarAnswer = "", lastFinishAnswer = "", lastFinishJson = "";

    protected override void Awake()
    {
        buttonRetar?.SetActive(false);
        // Modules holds a single handler for each, so a second instance would take over from the
        // first.
        Modules.onRetarAction = RetarAction;
        Modules.onActionFinishChallengePlay = ActionFinishChallengePlay;
    }

    protected override void OnDestroy()
    {
        // Delegates are equal when target and method match, so this clears only a handler of this
        // very instance and leaves one set by another.
        if (Modules.onRetarAction == RetarAction) Modules.onRetarAction = null;
        if (Modules.onActionFinishChallengePlay == ActionFinishChallengePlay) Modules.onActionFinishChallengePlay = null;
    }

    /// <summary>The menu's challenge button: the dialog on the List tab.</summary>
    public void ButtonOpen()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        myChallengeBox?.SetActive(true);
        ResetInterfaceChallenge();
        ButtonChallenge();
    }

    public void ButtonCloseClick()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        myChallengeBox?.SetActive(false);
    }

    public void ButtonChallenge()
    {
        // Without a user id nothing is requested, and rows already shown stay.
        if (Modules.userId.Length == 0) return;
        OnlineRows.DestroyRows(containerList);
        // The handle is kept so that switching to another tab can stop the request.
        listaCo = StartCoroutine(GetListChallenge());
    }

    public void ButtonGetListChallenges()
    {
        listaCo = StartCoroutine(GetListChallenge());
        OnlineRows.DestroyRows(containerList);
    }

    private IEnumerator GetListChallenge()
    {
        var answer = new ServiceAnswer();
        yield return PlayerLists.Ask(urlList, "Challenge list", answer);
        if (!answer.ok) yield break;
        var list = JsonRecord.FromJson<OpponentList>(answer.text);
        if (list == null || containerList == null || rowTemplateList == null) yield break;
        myObject = [.. list.Ranking];
        photoStrings = new string[myObject.Length];
        nameStrings = new string[myObject.Length];
        idStrings = new string[myObject.Length];
        var group = containerList.GetComponent<ToggleGroup>();
        for (var p = 0; p < myObject.Length; p++)
        {
            var r = myObject[p];
            var row = NewRow(rowTemplateList, containerList, "GO_" + p, p);
            SetLabel(row, 1, r.Name);
            // This label is also data: RetarAction reads the receiver's id back from child 2, so
            // its text must stay the bare id.
            SetLabel(row, 2, r.id);
            photoStrings[p] = r.Photo;
            nameStrings[p] = r.Name;
            idStrings[p] = r.id;
            var toggle = row.GetComponent<Toggle>();
            if (toggle != null)
            {
                // Resetting the toggle silently, and before the listener is added, keeps row
                // building from playing the click sound or changing toggleGo.
                toggle.SetIsOnWithoutNotify(false);
                toggle.group = group;
                toggle.onValueChanged.AddListener(_ => ToggleValueChanged(toggle));
            }
            StartCoroutine(GetImagePhoto(containerList, "GO_" + p, 0, r.Photo));
        }
        Resize(containerList, myObject.Length);
    }

    public void ToggleValueChanged(Toggle toggle)
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        // Runs for switching on and off alike: the button follows the toggle's new state, while
        // toggleGo is set in both cases.
        buttonRetar?.SetActive(toggle.isOn);
        toggleGo = toggle.gameObject;
    }

    /// <summary>Starts the run whose score is sent as the challenge.</summary>
    public void BtnRetar()
    {
        Log.Info("Se ha iniciado el reto");
        Modules.MainPage()?.ClickPlayGame(true);
        ResetInterfaceChallenge();
        myChallengeBox?.SetActive(false);
        // Marks the run as a new challenge; a run that answers one sets isChallenge instead.
        Modules.retando = "Yes";
    }

    /// <summary>The challenge run ended: the challenge goes to the service with the run's score.</summary>
    public void RetarAction()
    {
        // The id comes from the row's label, with an empty string when no row was chosen or it has
        // no such label.
        var opponent = toggleGo != null ? OnlineRows.ChildText(toggleGo, 2)?.text ?? "" : "";
        // The invariant culture keeps the number format the same whatever language the device
        // uses.
        var score = Modules.scorePlayer.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Log.Info("Yo: " + Modules.userId + " reto a: " + opponent + " con: " + score);
        StartCoroutine(SendRecord(urlRetar, new MyClassRetar { Applicant_Id = Modules.userId, Receiver_Id = opponent, Applicant_Score = score }, true));
    }

    /// <summary>
    /// Posts one record for both kinds of request; create only selects the log texts and the fields
    /// that keep the outcome.
    /// </summary>
    private IEnumerator SendRecord(string path, object record, bool create)
    {
        Log.Info(create ? "Enviando Datos del reto al servidor" : "Enviando Datos finish");
        var json = JsonRecord.ToJson(record);
        var form = new WebForm();
        // The whole record travels as JSON in one form field named Data.
        form.AddField("Data", json);
        var answer = new ServiceAnswer();
        yield return ServiceClient.Post(path, form, ServiceAccess.player, answer);
        Log.Info((create ? "New JSON reto enviado: " : "JSON finish enviado: ") + json);
        if (answer.error != null)
        {
            Log.Info(answer.error);
        }
        else
        {
            Log.Info(answer.text);
            Log.Info("Se ha terminado el envío de Datos del reto");
        }
        if (create)
        {
            // Keeps the service's text on success, otherwise the error, or an empty string when
            // there is none.
            lastRetarAnswer = answer.ok ? answer.text : answer.error ?? "";
        }
        else
        {
            lastFinishJson = json;
            lastFinishAnswer = answer.ok ? answer.text : answer.error ?? "";
        }
    }

    // Tabs.
    public void ButtonLista()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        buttonRetar?.SetActive(false);
        // Unlike the other two tabs, this one sends no request and shows the rows loaded before.
        ShowTab(panelList);
    }

    public void ButtonHistorial()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        StopListPictures();
        ShowTab(panelHistoric);
        ButtonGetChallenges();
    }

    public void ButtonPendientes()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        StopListPictures();
        ShowTab(panelPending);
        ButtonGetPendings();
    }

    public void ResetInterfaceChallenge()
    {
        buttonRetar?.SetActive(false);
        ShowTab(panelList);
    }

    private void StopListPictures()
    {
        // Matters while the list's answer is awaited: a stopped coroutine adds no rows. Once the
        // answer is in, the rows are built without another pause.
        if (listaCo != null) StopCoroutine(listaCo);
        listaCo = null;
    }

    /// <summary>
    /// Compares references, so exactly the panel passed in is opened, the others are closed, and
    /// the tab buttons are coloured to match.
    /// </summary>
    private void ShowTab(GameObject? panel)
    {
        panelList?.SetActive(panel == panelList);
        panelHistoric?.SetActive(panel == panelHistoric);
        panelPending?.SetActive(panel == panelPending);
        if (imageButtonList != null) imageButtonList.color = panel == panelList ? buttonOn : buttonOff;
        if (imageButtonHistoric != null) imageButtonHistoric.color = panel == panelHistoric ? buttonOn : buttonOff;
        if (imageButtonPending != null) imageButtonPending.color = panel == panelPending ? buttonOn : buttonOff;
    }

    private GameObject NewRow(GameObject template, Transform container, string name, int place)
    {
        var row = GameObject.Instantiate(template, container);
        row.name = name;
        row.SetActive(true);
        // Offsets are negative because rows run downwards, and the half places the row's centre:
        // with a height of 64, places 0, 1 and 2 give -32, -96 and -160.
        RectTransform.Of(row).anchoredPosition = new System.Numerics.Vector2(0, -rowHeight * (place + 0.5f));
        return row;
    }

    private void Resize(Transform container, int rows)
    {
        var rect = RectTransform.Of(container.gameObject);
        // Keeps the width and fits the height to the rows: 3 rows of 64 give 192, and an empty
        // list gives 0.
        rect.sizeDelta = new System.Numerics.Vector2(rect.sizeDelta.X, rowHeight * rows);
    }

    private static void SetLabel(GameObject row, int child, string value)
    {
        var label = OnlineRows.ChildText(row, child);
        if (label != null) label.text = value;
    }

    private IEnumerator GetImagePhoto(Transform container, string rowName, int child, string url)
    {
        yield return OnlinePictures.Load(url, sprite => SetImage(container, rowName, child, sprite));
    }

    private static void SetImage(Transform container, string rowName, int child, Sprite? sprite)
    {
        // Looked up only now because the row may have been destroyed while the picture was
        // loading; if the row or child is missing, the picture is dropped.
        var row = Modules.GetChildObject(container, rowName);
        var image = row != null && row.childCount > child ? row.GetChild(child).GetComponent<Image>() : null;
        if (image != null) image.sprite = sprite;
    }
}
