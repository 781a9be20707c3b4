/*
 * Checks that Modules.SetAllowHoverbike puts a lock on shop buttons that sell the head start,
 * takes it off again, and does so only when the value changes. Both tests build buttons under a
 * holder, hand the holder to Modules.containButtonBuy, change the permission and read back the
 * lock picture and its chain mark. The permission and the holder are static state in Modules, so
 * the holder is assigned before the first call and again after a reset.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

public class HoverbikeLockTests : SharedStateScope
{
    /// <summary>
    /// Starts in the unlocked look, with the picture disabled and the mark inactive, so a lock seen
    /// later can only come from SetAllowHoverbike.
    /// </summary>
    private static (Image picture, GameObject mark) Button(GameObject holder, string code)
    {
        var button = new GameObject("Button" + code, holder.transform);
        button.AddComponent<ButtonItemBuy>().codeItem = code;
        var icon = new GameObject("IconLock", button.transform);
        var picture = icon.AddComponent<Image>();
        picture.enabled = false;
        var mark = new GameObject("Chain", icon.transform);
        mark.SetActive(false);
        return (picture, mark);
    }

    [Fact]
    public void Forbidding_the_hoverbike_locks_only_head_start_buttons_and_allowing_unlocks_them()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("ContainButtonBuy");
        Modules.containButtonBuy = holder;
        var (headPicture, headMark) = Button(holder, "headStart");
        var (boosterPicture, boosterMark) = Button(holder, "scoreBooster");

        Modules.SetAllowHoverbike(false);

        Assert.False(Modules.allowUseHoverbike);
        Assert.True(headPicture.enabled);
        Assert.True(headMark.activeSelf);
        Assert.False(boosterPicture.enabled);
        Assert.False(boosterMark.activeSelf);

        Modules.SetAllowHoverbike(true);
        Assert.False(headPicture.enabled);
        Assert.False(headMark.activeSelf);
    }

    [Fact]
    public void Setting_the_same_value_again_leaves_the_buttons_alone()
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("ContainButtonBuy");
        Modules.containButtonBuy = holder;
        var (picture, mark) = Button(holder, "headStart");

        Modules.SetAllowHoverbike(false);
        // The lock is undone by hand while the permission stays false. If the second identical
        // call touched the buttons, it would lock them again and the asserts would fail.
        picture.enabled = false;
        mark.SetActive(false);
        Modules.SetAllowHoverbike(false);

        Assert.False(picture.enabled);
        Assert.False(mark.activeSelf);

        // Already allowed at start: allowing changes nothing either.
        Modules.ResetToDefaults();
        Modules.containButtonBuy = holder;
        // The mark is switched on by hand as a tell-tale: a call that refreshed the buttons would
        // switch it off.
        mark.SetActive(true);
        Modules.SetAllowHoverbike(true);
        Assert.True(mark.activeSelf);
    }
}
