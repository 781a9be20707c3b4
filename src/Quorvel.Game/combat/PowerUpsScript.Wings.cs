using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The wings: a flight started through the in-run item button, with wings on the hero's neck.
public sealed partial class PowerUpsScript
{
    public const string tagNeck = "Neck";
    public static readonly Vector3 wingsAnglesHeroFive = new(-90f, 0f, 30f);
    public static readonly Vector3 leanAngles = new(25f, 0f, 0f);

    public void ButtonWings()
    {
        if (!Take(StockKind.wings, "wings fired")) return;
        Modules.usedWings = true;
        buttonItemBuy?.ClickButton();

        var heroObject = Modules.mainCharacter;
        var model = heroObject != null && heroObject.transform.childCount > 5 ? heroObject.transform.GetChild(5) : null;
        childNeck = model != null ? FindTagged(model, tagNeck) : GameObject.FindWithTag(tagNeck);
        SetModelBool("Fly", true);
        if (childNeck != null && WingsPowerupTemplate != null)
        {
            gameObjectWings = GameObject.Instantiate(WingsPowerupTemplate, childNeck.transform);
            gameObjectWings.SetActive(true);
            var w = gameObjectWings.transform;
            w.localPosition = Vector3.Zero;
            w.localRotation = Quaternion.Identity;
            if (IsHeroFive(Modules.codeHeroUse)) w.localEulerAngles = wingsAnglesHeroFive;
            else if (model != null)
            {
                model.localEulerAngles = leanAngles;
                leaning = true;
            }
        }
        var page = Modules.MainPage();
        if (page != null) page.blockActions = true;
        if (motionBlur != null) motionBlur.enabled = true;
        blockPowerupsButtons = true;
        Auto_Destroy_Wings();
    }

    // Hero 5 in any armour carries its wings turned to its own build.
    private static bool IsHeroFive(string code) => code.Length == 4 && code.StartsWith("005", StringComparison.Ordinal) && code[3] is >= '0' and <= '6';

    /// <summary>The flight ends after the wings' life time.</summary>
    public void Auto_Destroy_Wings()
    {
        unlockAt = 0f;
        wingsEndAt = After(lifeTimeWings);
    }

    // The end of the flight: the hero drops into the rise of a jump and comes down.
    private void EndWings()
    {
        var hero = Hero();
        if (hero != null)
        {
            hero.RemoveProgress(TypeItems.hoverbike);
            hero.typeAniRun = TypeAniRun.runNormal;
            hero.mesAniRunNow = TypeAniRun.runNormal;
            hero.doneJumpHero = false;
            hero.mesStartJump = true;
            hero.SetRigibodyNormal();
        }
        Modules.SetAllowHoverbike(false);
        SetModelBool("Jump", true);
        wingsCloseAt = After(0.1f);
    }

    // The run animation poses the model every frame; the lean is laid over it afterwards.
    protected override void LateUpdate()
    {
        if (!leaning || gameObjectWings == null) return;
        var heroObject = Modules.mainCharacter;
        if (heroObject != null && heroObject.transform.childCount > 5) heroObject.transform.GetChild(5).localEulerAngles = leanAngles;
    }

    private void CloseWings()
    {
        leaning = false;
        SetModelBool("Fly", false);
        var page = Modules.MainPage();
        if (page != null) page.blockActions = false;
        if (motionBlur != null) motionBlur.enabled = false;
        if (gameObjectWings != null) GameObject.Destroy(gameObjectWings);
        gameObjectWings = null;
        // The lean goes with the wings.
        var heroObject = Modules.mainCharacter;
        if (heroObject != null && heroObject.transform.childCount > 5) heroObject.transform.GetChild(5).localEulerAngles = Vector3.Zero;
        Modules.DestroyChildren(Modules.containButtonBuy);
        // The panels leave their holder for the kept ones, so the next item clones none.
        Modules.KeepItemPanels(Modules.containMesItems);
        unlockAt = After(unlockDelay);
    }

    private static GameObject? FindTagged(Transform root, string tag)
    {
        if (string.Equals(root.gameObject.tag, tag, StringComparison.Ordinal)) return root.gameObject;
        for (var i = 0; i < root.childCount; i++)
        {
            var found = FindTagged(root.GetChild(i), tag);
            if (found != null) return found;
        }
        return null;
    }
}
