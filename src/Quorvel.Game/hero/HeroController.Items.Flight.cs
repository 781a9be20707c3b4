/*
 * Settles which items stay on the hero when a flight, balloon or bonus road begins, and undoes
 * each item when it ends. RunFunctionItem and StartBonusRoad call the SetAniAdd methods before
 * JumpHero, because JumpHero chooses its flight from the Modules.use flags left standing here. The
 * removals clear a flag and its model, and for flights also the extra speed and the wider
 * collider. typeAniRun is the shared result: the run mode that fits the items still in use.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Flying items (jetpack, trampoline, hoverbike, balloon) take over from each other; the removals.
public sealed partial class HeroController
{
    [CloneIgnore] private bool originScaleKept;

    /// <summary>Snaps the hero to the lane of the item it took.</summary>
    public void SetLaneFollowItem(float pointItems)
    {
        // Items from 1.5 outwards count as a side lane, since a tie rounds to the even number: 1.4
        // gives 1 and lane 0, 1.5 gives 2 and lane 1, -1.5 gives -2 and lane -1.
        var n = (int)MathF.Round(pointItems);
        var lane = n <= -2 ? -1 : n >= 2 ? 1 : 0;
        numberLaneOld = numberLaneNew = lane;
        var p = new Vector3(moveLeftRight * lane, transform.position.Y, 0f);
        transform.position = p;
        oldPointBefore = p;
    }

    /// <summary>The world runs faster while flying, with the speed effect, and the body is wider.</summary>
    public void CreateEffectItemFly(float speedMore)
    {
        Modules.speedAddMoreUse = Modules.speedAddUseRocket * speedMore;
        var par = Modules.parSpeedFly;
        // Reduced motion: the flight goes without its speed lines.
        if (par != null && Modules.reducedMotion != 1)
        {
            par.SetActive(true);
            par.GetComponentInChildren<ParticleSystem>()?.Play();
        }
        // The width must be captured before it is doubled. Since it is captured once, a second
        // flight item on top of the first still gives 2 times the origin, not 4.
        KeepOriginScale();
        SetColliderWidth(2f * originScaleX);
    }

    public void RemoveEffectItemFly()
    {
        Modules.speedAddMoreUse = 1.0f;
        Modules.parSpeedFly?.GetComponentInChildren<ParticleSystem>()?.Stop();
        KeepOriginScale();
        SetColliderWidth(originScaleX);
    }

    // The width is taken once, before the first flight widens it.
    private void KeepOriginScale()
    {
        // Without a collider the flag stays unset, so a later call can still take the width.
        if (originScaleKept || myCollider == null) return;
        originScaleX = myCollider.transform.localScale.X;
        originScaleKept = true;
    }

    private void SetColliderWidth(float x)
    {
        if (myCollider == null) return;
        var s = myCollider.transform.localScale;
        myCollider.transform.localScale = new Vector3(x, s.Y, s.Z);
    }

    /// <summary>Removes every item panel showing <paramref name="codeItem"/>, which ends that item.</summary>
    public void RemoveProgress(TypeItems codeItem) => PanelShowUseItem.RemoveAll(codeItem, true);

    /// <summary>
    /// The board is only hidden: useSkis stays set and skisHide keeps the object, so
    /// SetReturnRunBasic can show it again after landing.
    /// </summary>
    private void HideSkisForFlight()
    {
        var skis = Modules.GetChildObject(transform, "Skis");
        if (skis == null) return;
        skisHide = skis.gameObject;
        skis.gameObject.SetActive(false);
    }

    public void SetAniAddRocket()
    {
        RemoveProgress(TypeItems.hoverbike);
        HideSkisForFlight();
        // The cable is dropped by hand because RemoveCableItem would also call
        // RemoveEffectItemFly, undoing the speed and width RunFunctionItem has just set for the
        // jetpack.
        if (Modules.useCable)
        {
            Modules.useCable = false;
            Modules.RemoveModelUseItem(transform, "Cable");
        }
        if (Modules.useJumper) Modules.useJumper = false;
        typeAniRun = Modules.useMagnet ? TypeAniRun.runRocketMagnet : TypeAniRun.runRocket;
    }

    public void SetAniAddCable()
    {
        RemoveProgress(TypeItems.jetpack);
        HideSkisForFlight();
        if (Modules.useRocket)
        {
            Modules.useRocket = false;
            Modules.RemoveModelUseItem(transform, "Rocket");
        }
        Modules.useJumper = false;
        typeAniRun = Modules.useMagnet ? TypeAniRun.runCableMagnet : TypeAniRun.runCable;
    }

    public void SetAniAddJumper()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideSkisForFlight();
        if (Modules.useCable) RemoveCableItem(false);
        if (Modules.useRocket) RemoveRocketItem(false);
        // This mode has no magnet variant; a magnet still in use is picked up again by
        // SetAniAfterFall.
        typeAniRun = TypeAniRun.runJumper;
    }

    public void SetAniAddBalloon()
    {
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        HideSkisForFlight();
        Modules.useCable = false;
        Modules.RemoveModelUseItem(transform, "Cable");
        Modules.useRocket = false;
        Modules.RemoveModelUseItem(transform, "Rocket");
        Modules.useJumper = false;
        // With the flight flags cleared, the balloon uses the ground mode of whatever board or
        // magnet remains.
        SetAniAfterFall();
    }

    /// <summary>The bonus road takes over everything.</summary>
    public void SetAniAddBonus()
    {
        // Panels go first: SetFallJumpHero holds the apex while a jetpack or hoverbike panel is
        // open, so one left over would keep BonusRoadApex from running.
        RemoveProgress(TypeItems.hoverboard);
        RemoveProgress(TypeItems.sneaker);
        RemoveProgress(TypeItems.magnet);
        RemoveProgress(TypeItems.xpoint);
        RemoveProgress(TypeItems.jetpack);
        RemoveProgress(TypeItems.hoverbike);
        if (Modules.useSkis) RemoveSkisItem(false);
        if (Modules.usePower) RemovePowerItem();
        if (Modules.useMagnet) RemoveMagnetItem(false);
        if (Modules.useXPoint) RemoveXPointItem();
        if (Modules.useCable) RemoveCableItem(false);
        if (Modules.useRocket) RemoveRocketItem(false);
        // The removals above get false for setAni, so the mode is set once, here.
        typeAniRun = TypeAniRun.runNormal;
    }

    /// <summary>The ground run mode after a flight.</summary>
    public void SetAniAfterFall()
    {
        // Worked out from the flags as they are now, not from the mode before the flight, so an
        // item that ran out in the air is left out.
        if (Modules.useSkis) typeAniRun = Modules.useMagnet ? TypeAniRun.runSkisMagnet : TypeAniRun.runSkis;
        else typeAniRun = Modules.useMagnet ? TypeAniRun.runMagnet : TypeAniRun.runNormal;
    }

    public void RemovePowerItem()
    {
        Modules.usePower = false;
        Modules.RemoveModelUseItem(transform, "ShoeLeft");
        Modules.RemoveModelUseItem(transform, "ShoeRight");
    }

    public void RemoveMagnetItem(bool setAni)
    {
        Modules.useMagnet = false;
        Modules.RemoveModelUseItem(transform, "Magnet");
        if (setAni) typeAniRun = WithoutMagnet(typeAniRun);
    }

    public void RemoveXPointItem()
    {
        if (Modules.useXPoint)
        {
            // numberXpoint holds the multiplier from before the doubling, so only that part is
            // taken back: 3 becomes 6, a booster makes it 7, and 7 - 3 leaves 4. The flag test
            // keeps a second call from subtracting again.
            Modules.xPointPlayer = Math.Max(1, Modules.xPointPlayer - Modules.numberXpoint);
            UpdateXPoint();
        }
        Modules.useXPoint = false;
    }

    public void RemoveSkisItem(bool setAni)
    {
        Modules.useSkis = false;
        Modules.RemoveModelUseItem(transform, "Skis");
        // Both references go with the model, so SetReturnRunBasic finds no board to show.
        skisNow = null;
        skisHide = null;
        if (!setAni) return;
        if (typeAniRun == TypeAniRun.runSkis) typeAniRun = TypeAniRun.runNormal;
        else if (typeAniRun == TypeAniRun.runSkisMagnet) typeAniRun = TypeAniRun.runMagnet;
    }

    public void RemoveRocketItem(bool setAni)
    {
        Modules.useRocket = false;
        Modules.RemoveModelUseItem(transform, "Rocket");
        if (setAni) SetAniAfterFall();
        RemoveEffectItemFly();
    }

    public void RemoveCableItem(bool setAni)
    {
        Modules.useCable = false;
        Modules.RemoveModelUseItem(transform, "Cable");
        if (setAni) SetAniAfterFall();
        RemoveEffectItemFly();
    }

    public void RemoveJumperItem(bool setAni)
    {
        Modules.useJumper = false;
        if (setAni) SetAniAfterFall();
        RemoveEffectItemFly();
    }

    /// <summary>Before a revive: the worn models go; the multiplier step of an x-point is taken back.</summary>
    public void ResetItemUse()
    {
        // This method writes none of the use flags itself; it changes models, board references and
        // the multiplier.
        var t = transform;
        Modules.RemoveModelUseItem(t, "Skis");
        Modules.RemoveModelUseItem(t, "ShoeLeft");
        Modules.RemoveModelUseItem(t, "ShoeRight");
        Modules.RemoveModelUseItem(t, "Magnet");
        Modules.RemoveModelUseItem(t, "Rocket");
        Modules.RemoveModelUseItem(t, "Parasol");
        Modules.RemoveModelUseItem(t, "Cable");
        skisNow = null;
        skisHide = null;
        if (Modules.useXPoint)
        {
            Modules.xPointPlayer = Math.Max(1, Modules.xPointPlayer - Modules.numberXpoint);
            UpdateXPoint();
        }
    }
}
