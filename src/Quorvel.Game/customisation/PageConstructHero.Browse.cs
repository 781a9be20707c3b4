/*
 * Moves the browsed hero and armour one step per arrow press and shows the result. The handlers
 * change actualHero (1 to unlockCharacters) or actualArmor (0 to armorCount - 1) first, because
 * the Show methods build the four-character model code from both. Changing one therefore keeps the
 * other, and the preview, the price label and the later purchase all work from the codes set here.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// Browsing heroes and armours with the arrows; both wrap around.
public sealed partial class PageConstructHero
{
    public void ButtonHeroClickLeft()
    {
        if (actualHero < 2) actualHero = Modules.unlockCharacters;
        else actualHero -= 1;
        ShowBrowsedHero();
    }

    public void ButtonHeroClickRight()
    {
        if (actualHero < Modules.unlockCharacters) actualHero += 1;
        else actualHero = 1;
        ShowBrowsedHero();
    }

    public void RightButton()
    {
        // Seven armours give indexes 0 to 6, so a press at 6 goes back to 0.
        actualArmor = actualArmor >= Modules.armorCount - 1 ? 0 : actualArmor + 1;
        ShowBrowsedArmor();
    }

    public void LeftButton()
    {
        actualArmor = actualArmor <= 0 ? Modules.armorCount - 1 : actualArmor - 1;
        ShowBrowsedArmor();
    }

    /// <summary>The hero in use wearing the browsed armour, its price, name and description.</summary>
    public void ButtonSelectArmorType()
    {
        // Clamped before use, since the value indexes armorStrings below and becomes the last
        // character of the model code.
        actualArmor = Math.Clamp(actualArmor, 0, Modules.armorCount - 1);
        codeHeroChoose = ModelCode(actualHero, actualArmor);
        codeArmorChoose = actualArmor.ToString(System.Globalization.CultureInfo.InvariantCulture);
        costArmor = ArmorCatalogue.Price(actualArmor);
        if (panelTextArmor != null)
        {
            panelTextArmor.SetActive(true);
            SetText(ArmorTextLabel(), armorStrings[actualArmor] ?? "");
        }
        // Comes last because it reads codeHeroChoose, codeArmorChoose and costArmor set above.
        LoadArmorChoose();
    }

    /// <summary>Shows only the display object of the browsed armour (the argument is not used).</summary>
    public void SetActiveObject(int index)
    {
        _ = index;
        for (var i = 0; i < objects.Length; i++) objects[i]?.SetActive(i == actualArmor);
    }

    private void ShowBrowsedHero()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        codeHeroChoose = ModelCode(actualHero, actualArmor);
        LoadHeroChoose();
        // Moves the highlight to the thumbnail with this code; when none has it, all thumbnails
        // lose the selected look.
        ResetButtonListHero(codeHeroChoose);
        FillInfoCharacter(codeHeroChoose);
    }

    private void ShowBrowsedArmor()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        SetActiveObject(actualArmor);
        ButtonSelectArmorType();
    }

    /// <summary>
    /// Hero 3 with armour 2 gives "0032"; both numbers must be a single digit to keep the code at
    /// four characters.
    /// </summary>
    private static string ModelCode(int hero, int armor) => "00" + hero.ToString(System.Globalization.CultureInfo.InvariantCulture) + armor.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
