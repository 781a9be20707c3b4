using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The search box: both players' pictures while an opponent is found, then the start countdown.</summary>
public sealed class MessageFindOpponent : Component
{
    // The settings key under which the match service caches its best region; a new search asks again.
    public const string regionKey = "QuorvelMatchRegion";
    public Image? myAvatar;
    public Image? enemyAvatar;
    public GameObject? iconLoading;
    public GameObject? numLoading;
    public Text? textStatus;
    public bool randomRoom;
    public int countTime = 3;
    public bool isClose;

    public void CallStart()
    {
        PlayerPrefs.DeleteKey(regionKey);
        Modules.fbEnemyAvatar = null;
        if (myAvatar != null) myAvatar.sprite = OnlinePictures.Badge(Modules.fbMyAvatar);
        UpdateAvatarEnemy();
        iconLoading?.SetActive(true);
        numLoading?.SetActive(false);
        isClose = false;
        randomRoom = false;
        countTime = 3;
    }

    /// <summary>Shows the opponent's picture: an empty square while searching, the placeholder for an opponent
    /// without one (or whose picture could not be had).</summary>
    public void UpdateAvatarEnemy()
    {
        if (enemyAvatar == null) return;
        var found = Modules.listNamePlayer.Count >= 2;
        enemyAvatar.sprite = found ? OnlinePictures.Badge(Modules.fbEnemyAvatar) : null;
        enemyAvatar.color = found ? Color.white : new Color(1, 1, 1, 0.25f);
    }

    /// <summary>One second of the start countdown: 2, 1, 0 from the default 3.</summary>
    public void RunCountTime()
    {
        countTime -= 1;
        iconLoading?.SetActive(false);
        numLoading?.SetActive(true);
        var label = numLoading?.GetComponentInChildren<Text>();
        if (label != null) label.text = countTime.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (countTime < 1) CancelInvoke();
        else Invoke(nameof(RunCountTime), 1.0f);
    }

    public void ButtonCloseBox()
    {
        CancelInvoke();
        GetComponent<Animator>()?.SetTrigger("TriClose");
        Modules.PlayAudioClipFree(Modules.audioButton);
        isClose = true;
        gameObject.SetActive(false);
        Modules.networkManager?.SendMessage("CancelSearch");
    }

    public void CheckRooms()
    {
    }
}
