using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// A pick-up or marker on the track: what it is, whether it shows on this placement (or a substitute
/// instead), its spin, and for coins and air pick-ups the late reveal in front of the hero.
/// </summary>
public sealed partial class ItemInformation : Component, ITrackContent
{
    public TypeItems typeItem = TypeItems.coin;
    public int percentShow = 100;
    public GameObject? objectOther;
    public GameObject? pointFllow;
    public GameObject? meshShow;
    public float speedRotate = 50f;
    public bool heightItem;
    public string valueText = "";
    public int indexText = -1;
    public bool checkShowItems;
    public bool startNow;

    // Spin of meshShow in degrees; kept apart so a reset puts the model straight again.
    [CloneIgnore] private float spin;

    /// <summary>Set-up on placement (by the chunk, a substitute's owner or the air spawner).</summary>
    public void CallStart()
    {
        if ((Modules.useRocket || Modules.useCable) && !heightItem)
        {
            Hide();
            return;
        }
        if (typeItem == TypeItems.missions && Modules.dataMissionsUse.Length == 0)
        {
            Hide();
            return;
        }
        if (typeItem == TypeItems.challenge && Modules.dataChallengeUse.Length == 0)
        {
            challengeApplyCancel?.Invoke();
            Hide();
            return;
        }
        if (StreetRandom.Content.Range(0, 100) >= percentShow)
        {
            if (objectOther != null) ShowSubstitute(objectOther);
            Hide();
            return;
        }
        if (typeItem == TypeItems.coin || heightItem)
        {
            SetChildrenActive(false);
            SetCollider(false);
            checkShowItems = true;
        }
        if (typeItem == TypeItems.challenge && !SetUpLetter()) return;
        if (typeItem == TypeItems.missions) SetUpMissionModel();
        startNow = true;
    }

    /// <summary>No longer live; the model stands straight again.</summary>
    public void ResetItem()
    {
        startNow = false;
        spin = 0f;
        if (meshShow != null && !meshShow.IsDestroyed) meshShow.transform.localRotation = Quaternion.Identity;
    }

    protected override void FixedUpdate()
    {
        if (!startNow) return;
        if (meshShow != null && meshShow.activeSelf)
        {
            spin = (spin + speedRotate * Time.deltaTime) % 360f;
            meshShow.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, spin * (MathF.PI / 180f));
        }
        if (Modules.statusGame == StatusGame.play && transform.position.Z <= -Modules.rangeHireBack)
        {
            gameObject.SetActive(false);
            return;
        }
        if (typeItem == TypeItems.coin || heightItem) UpdateShowItems();
    }

    /// <summary>The reveal: within reach in front of the hero the pick-up appears and can be touched.</summary>
    public void UpdateShowItems()
    {
        if (Modules.gameGuide == "YES" || !startNow || !checkShowItems) return;
        // The menu camera looks back at the waiting hero from in front: coins there would fill the view.
        if (Modules.statusGame == StatusGame.menu) return;
        if (MoveToMagnet.IsPulled(gameObject)) return;
        var flying = Modules.useJumper || Modules.useRocket || Modules.useCable;
        if (heightItem && !flying) return;
        if (!heightItem && (Modules.useRocket || Modules.useCable)) return;
        var z = transform.position.Z;
        if (z > Modules.rangeShowCoin) return;
        var hero = Modules.mainCharacter;
        var heroZ = hero != null && !hero.IsDestroyed ? hero.transform.position.Z : 0f;
        if (z <= heroZ) return;
        if (Modules.reducedEffect < 2 && Modules.statusGame == StatusGame.play) HighItemsController.Current?.PlayEffectCoin(gameObject);
        SetChildrenActive(true);
        SetCollider(true);
        checkShowItems = false;
    }

    /// <summary>Whether the model (first child) is shown: a coin not yet revealed cannot be taken.</summary>
    public bool IsRevealed => transform.childCount > 0 && transform.GetChild(0).gameObject.activeSelf;

    private void Hide() => gameObject.SetActive(false);

    private void SetChildrenActive(bool value)
    {
        var t = transform;
        for (var i = 0; i < t.childCount; i++) t.GetChild(i).gameObject.SetActive(value);
    }

    internal void SetCollider(bool value)
    {
        var c = GetComponent<Collider>();
        if (c != null) c.enabled = value;
    }

    // A substitute: a barrier, a pick-up, or a group of pick-ups.
    private static void ShowSubstitute(GameObject other)
    {
        other.SetActive(true);
        var content = other.GetComponent<ITrackContent>();
        if (content != null)
        {
            content.CallStart();
            return;
        }
        var t = other.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            child.SetActive(true);
            child.GetComponent<ITrackContent>()?.CallStart();
        }
    }
}
