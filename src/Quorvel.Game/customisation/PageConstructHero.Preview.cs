using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The large 3D preview of the shown model (on foot or on a board) and the labels beside it.
public sealed partial class PageConstructHero
{
    public static readonly Vector3 angleShowHero = new(4, 145, -1.57f);
    public static readonly Vector3 angleShowSkis = new(20, 180, 0);

    /// <summary>The shown hero model and its price or status label.</summary>
    public void LoadHeroChoose()
    {
        var hero = ShowPreview(codeHeroChoose);
        if (hero == null) return;
        SetText(textValueHero, Number(hero.costHero));
        if (Modules.codeHeroUse == codeHeroChoose) SetText(textValueHero, AllLanguages.Get(AllLanguages.heroSelected, Modules.indexLanguage));
        else if (Modules.listHeroUnlock.Contains(codeHeroChoose)) SetText(textValueHero, AllLanguages.Get(AllLanguages.heroUnlocked, Modules.indexLanguage));
        if (textValueHero != null) valueOriginButBuyHero = textValueHero.text;
    }

    /// <summary>The hero in use wearing the shown armour, and the armour's price or status label.</summary>
    public void LoadArmorChoose()
    {
        if (ShowPreview(codeHeroChoose) == null) return;
        SetText(textValueArmor, Number(costArmor));
        if (Modules.codeArmorUse == codeArmorChoose)
        {
            SetText(textValueArmor, AllLanguages.Get(AllLanguages.armorSelected, Modules.indexLanguage));
            Log.Info("La armadura esta seleccionada");
        }
        else if (Modules.OwnsArmor(codeArmorChoose))
        {
            SetText(textValueArmor, AllLanguages.Get(AllLanguages.armorUnlocked, Modules.indexLanguage));
            Log.Info("La armadura esta desbloqueada");
        }
        if (textValueArmor != null) valueOriginButBuyArmor = textValueArmor.text;
    }

    /// <summary>The shown hero riding the shown board, its description and its price or status label.</summary>
    public void LoadSkisChoose()
    {
        var template = Modules.FindSkisTemplate(codeSkisChoose);
        if (template == null) return;
        if (heroChooseShow == null) ShowPreview(codeHeroChoose);
        var preview = heroChooseShow;
        var hero = preview?.GetComponent<HeroController>();
        if (preview == null || hero == null) return;
        var skis = template.GetComponent<SkisController>()!;
        var t = preview.transform;
        t.SetParent(Modules.containHeroConstruct?.transform ?? transform.parent, true);
        t.position = pointShowSkis;
        t.localScale = scaleShowSkis;
        t.eulerAngles = angleShowSkis;
        preview.GetComponent<RotatePreview>()?.Restart();
        hero.mySkis = template;
        hero.SetupShowMenu(2);
        hero.CallAniMenu(hero.aniRunSkis, 1f, true);
        ShowSale(iconSkisSale, skis.iconSale);
        Modules.RemoveModelUseItem(t, "Skis");
        Modules.SetModelUseItem(t, hero.codeBody, template, "Skis", true);
        Modules.SetLayer(preview, GameLayers.hero, true);
        foreach (var hide in hero.listObjectHide) hide?.SetActive(false);

        SetText(textNoteSkis, AllLanguages.Get(AllLanguages.heroInfoHoverboard, skis.noteSkis, Modules.indexLanguage));
        SetText(textValueSkis, Number(skis.costSkis));
        if (Modules.codeSkisUse == codeSkisChoose) SetText(textValueSkis, AllLanguages.Get(AllLanguages.heroSelected, Modules.indexLanguage));
        else if (Modules.listSkisUnlock.Contains(codeSkisChoose)) SetText(textValueSkis, AllLanguages.Get(AllLanguages.heroUnlocked, Modules.indexLanguage));
        if (textValueSkis != null) valueOriginButBuySkis = textValueSkis.text;
    }

    public void ActivateCharacter() => heroChooseShow?.SetActive(true);

    public void DeactivateCharacter() => heroChooseShow?.SetActive(false);

    /// <summary>The info rows and stat bars of the hero a model code belongs to; other codes change nothing.</summary>
    public void FillInfoCharacter(string code)
    {
        if (code.Length < 3 || !code.StartsWith("00", StringComparison.Ordinal)) return;
        var number = code[2] - '0';
        if (number < 1 || number > HeroStats.All.Length) return;
        var stats = HeroStats.All[number - 1];
        var spanish = Modules.indexLanguage == AllLanguages.indexSpanish;
        var rows = HeroStats.Rows(stats, spanish);
        for (var i = 0; i < infoCharacter.Length && i < rows.Length; i++) SetText(infoCharacter[i], rows[i]);
        for (var i = 0; i < barCharacter.Length; i++)
        {
            if (barCharacter[i] != null) barCharacter[i]!.fillAmount = stats.Stat(i) / 100f;
        }
    }

    // A fresh preview of a model code, or none (and the old one gone) when the catalogue has no such model.
    private HeroController? ShowPreview(string code)
    {
        var template = Modules.FindHeroTemplate(code);
        if (template == null) return null;
        DestroyPreview();
        var preview = GameObject.Instantiate(template, pointShowHero, Quaternion.Identity);
        preview.name = "HeroChooseShow";
        preview.transform.SetParent(Modules.containHeroConstruct?.transform ?? transform.parent, true);
        preview.transform.localScale = preview.transform.localScale * scaleShowHero;
        preview.transform.eulerAngles = angleShowHero;
        var hero = preview.GetComponent<HeroController>()!;
        hero.SetupShowMenu(2);
        hero.CallAniMenu(hero.aniIdleMenu, 1f, true);
        Modules.SetLayer(preview, GameLayers.hero, true);
        preview.AddComponent<RotatePreview>();
        heroChooseShow = preview;
        ShowSale(iconHeroSale, hero.iconSale);
        return hero;
    }

    // A board on the preview goes back to the worn pool before the preview goes.
    private void DestroyPreview()
    {
        if (heroChooseShow == null) return;
        Modules.RemoveModelUseItem(heroChooseShow.transform, "Skis");
        GameObject.Destroy(heroChooseShow);
        heroChooseShow = null;
    }

    private static void ShowSale(Image? badge, Texture2D? sale)
    {
        if (badge == null) return;
        badge.sprite = sale != null ? Sprite.Create(sale) : null;
        badge.color = sale != null ? Color.white : new Color(1, 1, 1, 0);
    }
}
