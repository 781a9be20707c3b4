using Quorvel.Engine;

namespace Quorvel.Game;

// Catalogue look-ups and the ownership changes of the construction page. The changes are what a
// purchase grants; the ledger takes the coins and runs them in the same step.
public static partial class Modules
{
    public const int armorCount = 7;

    /// <summary>The first hero template of <paramref name="code"/>, or none.</summary>
    public static GameObject? FindHeroTemplate(string code)
    {
        foreach (var t in listHeroUse)
        {
            if (t != null && t.GetComponent<HeroController>()?.idHero == code) return t;
        }
        return null;
    }

    /// <summary>The first hoverboard template of <paramref name="code"/>, or none.</summary>
    public static GameObject? FindSkisTemplate(string code)
    {
        foreach (var t in listSkisUse)
        {
            if (t != null && t.GetComponent<SkisController>()?.idSkis == code) return t;
        }
        return null;
    }

    /// <summary>Armour "0" is no armour at all, so it is owned whatever the list says.</summary>
    public static bool OwnsArmor(string digit) => digit == "0" || listArmorUnlock.Contains(digit);

    /// <summary>
    /// A bought hero model, with every owned armour on that hero (as the profile fetch grants them),
    /// so an owned model is never charged for again. Chosen and saved at once.
    /// </summary>
    public static void GrantHero(string code)
    {
        AddOnce(listHeroUnlock, code);
        if (code.Length == 4)
        {
            for (var d = 0; d < armorCount; d++)
            {
                var digit = ToText(d);
                if (OwnsArmor(digit)) AddOnce(listHeroUnlock, code[..3] + digit);
            }
        }
        ApplyOwnershipFlags();
        SaveListHeroUnlock();
        codeHeroUse = code;
        SaveBodyHero();
    }

    /// <summary>
    /// A bought armour: it goes to every owned hero, and both lists are saved, so the models it adds
    /// survive a restart. The hero in use puts it on at once.
    /// </summary>
    public static void GrantArmor(string digit)
    {
        AddOnce(listArmorUnlock, digit);
        for (var n = 1; n <= unlockCharacters; n++)
        {
            if (OwnsAnyModel(n)) AddOnce(listHeroUnlock, "00" + ToText(n) + digit);
        }
        ApplyOwnershipFlags();
        SaveListArmorUnlock();
        SaveListHeroUnlock();
        UseArmor(digit);
    }

    /// <summary>Puts an owned armour on the hero in use and saves both choices.</summary>
    public static void UseArmor(string digit)
    {
        codeArmorUse = digit;
        if (codeHeroUse.Length == 4)
        {
            codeHeroUse = codeHeroUse[..3] + digit;
            // A hero and an armour both owned make an owned model, even from a list saved before the two met.
            if (AddOnce(listHeroUnlock, codeHeroUse)) SaveListHeroUnlock();
        }
        SaveBodyHero();
        SaveBodyArmor();
    }

    /// <summary>A bought hoverboard, chosen and saved at once.</summary>
    public static void GrantSkis(string code)
    {
        AddOnce(listSkisUnlock, code);
        SaveListSkisUnlock();
        codeSkisUse = code;
        SaveSkisHero();
    }

    private static bool OwnsAnyModel(int hero)
    {
        var number = (char)('0' + hero);
        return listHeroUnlock.Exists(code => code.Length == 4 && code[2] == number);
    }

    private static bool AddOnce(List<string> list, string code)
    {
        if (list.Contains(code)) return false;
        list.Add(code);
        return true;
    }
}
