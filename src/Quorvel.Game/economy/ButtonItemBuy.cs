/*
 * Handles taps on the in-run item buttons, with codeItem choosing what a tap does. The head start
 * and the score booster first take one from the stock through Modules.Spend, and only then start
 * their effect on the hero, refresh the count and close the button when none are left. The wings
 * code goes straight to the flight. The head start also ends the tutorial, which hands over to the
 * mission and challenge panels through delayed calls.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>An in-run button for an owned consumable: the head start (a hoverbike flight) or the score booster (+1 multiplier).</summary>
public partial class ButtonItemBuy
{
    public const string headStart = Modules.codeHeadStart;
    public const string scoreBooster = "scoreBooster";
    // The wings' own button: their charge was spent on the power-up bar, so the flight costs nothing here.
    public const string wings = "wings";

    /// <summary>The player taps the button.</summary>
    public void ClickButton()
    {
        if (Modules.statusGame != StatusGame.play) return;
        // A code that matches none of the three, such as the empty default, does nothing.
        if (codeItem == headStart) UseHeadStart();
        else if (codeItem == scoreBooster) UseScoreBooster();
        else if (codeItem == wings) Hero()?.RunFunctionItem(TypeItems.hoverbike, HeroX(), true);
    }

    private void UseHeadStart()
    {
        // The shared lock is tested before anything is spent or the tutorial moves on, so a tap
        // refused here costs nothing.
        if (!Modules.allowUseHoverbike) return;
        if (Modules.gameGuide == "YES")
        {
            // During the tutorial the tap counts only at step 5, which it moves to 6; at other
            // steps it is ignored.
            if (Modules.stepGuide != 5) return;
            Modules.stepGuide = 6;
            SetGuideText(AllLanguages.playBeginMove);
            var panel = Modules.panelGameGuide;
            var icon = panel != null ? Modules.GetChildObject(panel.transform, "IconItemBuy")?.GetComponent<Image>() : null;
            if (icon != null) icon.enabled = false;
            // SaveGameGuide takes no argument, so the flag has to be set before the call.
            Modules.gameGuide = "NO";
            Modules.SaveGameGuide();
            // The panel stays up for one more second, so the text just set can be read.
            Invoke(nameof(RemoveGuide), 1.0f);
        }
        // A refused spend ends here, before the flight begins or the count changes.
        if (Modules.Spend(StockKind.headStart, 1, "head start") != LedgerRefusal.none) return;
        SetNumber(Modules.totalHeadStart);
        Hero()?.RunFunctionItem(TypeItems.hoverbike, HeroX(), true);
        if (Modules.totalHeadStart <= 0) Close();
    }

    private void UseScoreBooster()
    {
        // The booster can't be used while the tutorial runs.
        if (Modules.gameGuide == "YES") return;
        if (Modules.Spend(StockKind.scoreBooster, 1, "score booster") != LedgerRefusal.none) return;
        SetNumber(Modules.totalScoreBooster);
        Hero()?.RunFunctionItem(TypeItems.scoreBooster, HeroX(), true);
        if (Modules.totalScoreBooster <= 0) Close();
    }

    // Closed buttons play their close animation and take no more taps.
    private void Close()
    {
        // With a controller the object stays active for its animation, so the button must also be
        // made non-interactable below; without one it is hidden at once.
        var animator = GetComponent<Animator>();
        if (animator != null && animator.runtimeAnimatorController != null) animator.SetTrigger("TriClose");
        else gameObject.SetActive(false);
        var button = GetComponent<Button>();
        if (button != null) button.interactable = false;
    }

    /// <summary>The tutorial is over: the guide goes, the goals of the run show.</summary>
    public void RemoveGuide()
    {
        Modules.panelGameGuide?.SetActive(false);
        // Empty mission or challenge data leaves its panel as it is.
        if (Modules.dataMissionsUse.Length > 0)
        {
            MainScreenLinks.Call(MainScreenLinks.updateValueMissions, nameof(MainScreenLinks.updateValueMissions));
            Modules.panelMissions?.SetActive(true);
        }
        if (Modules.dataChallengeUse.Length > 0)
        {
            MainScreenLinks.Call(MainScreenLinks.updateValueChallenge, nameof(MainScreenLinks.updateValueChallenge));
            Modules.panelChallenge?.SetActive(true);
            Invoke(nameof(HideChallenge), 2.0f);
        }
    }

    public void HideChallenge() => Modules.panelChallenge?.SetActive(false);

    /// <summary>Pushes the other buttons down (their layout settles them).</summary>
    public void AddForeDown()
    {
        var holder = transform.parent;
        if (holder == null) return;
        for (var i = 0; i < holder.childCount; i++)
        {
            var other = holder.GetChild(i).GetComponent<ButtonItemBuy>();
            // Buttons with this button's own code are skipped too, not just this one.
            if (other == null || other == this || other.codeItem == codeItem) continue;
            var p = other.transform.localPosition;
            // The height stops at 0, so a button less than one row up lands on 0.
            other.transform.localPosition = new Vector3(p.X, MathF.Max(0f, p.Y - PageMainGame.buttonRowHeight), p.Z);
        }
    }

    private void SetNumber(int value)
    {
        var number = Modules.GetChildObject(transform, "Number")?.GetComponent<Text>();
        if (number != null) number.text = ItemInformation.CountText(value);
    }

    private static void SetGuideText(List<string> text)
    {
        var panel = Modules.panelGameGuide;
        if (panel == null) return;
        var label = Modules.GetChildObject(panel.transform, "TextGuide")?.GetComponent<Text>();
        if (label != null) label.text = AllLanguages.Get(text, Modules.indexLanguage);
    }

    private static HeroController? Hero()
    {
        var hero = Modules.mainCharacter;
        // A destroyed hero can still be a non-null reference, hence the second test.
        return hero != null && !hero.IsDestroyed ? hero.GetComponent<HeroController>() : null;
    }

    private static float HeroX() => Modules.mainCharacter != null ? Modules.mainCharacter.transform.position.X : 0f;
}
