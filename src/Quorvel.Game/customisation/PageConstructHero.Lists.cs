/*
 * Fills the hero and hoverboard thumbnail lists and reacts to presses on them. LoadListHero and
 * LoadListSkis empty a list, reset its counter and raise a flag; FixedUpdate then adds one
 * template per step until the catalogue runs out and lowers the flag. A pressed thumbnail sends
 * its code back by method name, so ButtonHeroClick and ButtonSkisClick must keep their names and
 * their string parameter. They store the code, refresh the preview and move the highlight.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The thumbnail lists of heroes and hoverboards: one thumbnail added per fixed step, pressed to show that model.
public sealed partial class PageConstructHero
{
    /// <summary>Shows the hero sub-panel with its list, and the hero in use.</summary>
    public void ButtonBuyHeroClick(bool playAudio)
    {
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioButton);
        panelBuyHero?.SetActive(true);
        panelBuySkis?.SetActive(false);
        LoadListHero();
        // codeHeroChoose is not changed here, so the preview shows the model it already holds.
        LoadHeroChoose();
        FillInfoCharacter(codeHeroChoose);
    }

    /// <summary>Shows the hoverboard sub-panel with its list, and the hero in use on the board in use.</summary>
    public void ButtonBuySkisClick(bool playAudio)
    {
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioButton);
        panelBuyHero?.SetActive(false);
        panelBuySkis?.SetActive(true);
        // Both codes are set before anything loads, because the previews read them now and the
        // thumbnails compare against them in later steps.
        codeHeroChoose = Modules.codeHeroUse;
        codeSkisChoose = Modules.codeSkisUse;
        LoadListSkis();
        // The hero comes before the board, since LoadSkisChoose reuses the existing preview and
        // would otherwise put the board on the previous one.
        LoadHeroChoose();
        LoadSkisChoose();
    }

    public void LoadListHero()
    {
        ClearList(contentHero);
        // Starting from 0 on an emptied list also makes a call during a running fill restart it
        // without duplicates.
        runLoadListHero = 0;
        mesLoadListHero = true;
    }

    public void LoadListSkis()
    {
        ClearList(contentSkis);
        runLoadListSkis = 0;
        mesLoadListSkis = true;
    }

    protected override void FixedUpdate()
    {
        if (mesLoadListHero)
        {
            // The counter moves on even when a template yields no thumbnail, so a bad entry can't
            // stall the fill. With three templates, steps one to three add and step four lowers
            // the flag.
            if (runLoadListHero < Modules.listHeroUse.Count) AddHeroThumbnail(runLoadListHero++);
            else mesLoadListHero = false;
        }
        if (mesLoadListSkis)
        {
            if (runLoadListSkis < Modules.listSkisUse.Count) AddSkisThumbnail(runLoadListSkis++);
            else
            {
                mesLoadListSkis = false;
                // The hoverboard list scrolls once, when full; the hero list scrolls as soon as
                // its selected thumbnail is added.
                Scroll(contentSkis, valueScrollSkis, indexChooseSkis);
            }
        }
    }

    public void ButtonHeroClick(string code)
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        codeHeroChoose = code;
        if (code.Length == 4)
        {
            // Keeps the arrows in step with the press: "0032" sets hero 3 and armour 2, so the
            // next right arrow goes on from there. Codes of another length leave both indexes
            // alone.
            actualHero = Math.Clamp(code[2] - '0', 1, Modules.unlockCharacters);
            actualArmor = Math.Clamp(code[3] - '0', 0, Modules.armorCount - 1);
        }
        LoadHeroChoose();
        ResetButtonListHero(code);
        FillInfoCharacter(code);
    }

    public void ButtonSkisClick(string code)
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        codeSkisChoose = code;
        LoadSkisChoose();
        ResetButtonListSkis(code);
    }

    public void ResetButtonListHero(string codeActive) => ResetButtonList(contentHero, codeActive);

    public void ResetButtonListSkis(string codeActive) => ResetButtonList(contentSkis, codeActive);

    private static void ResetButtonList(GameObject? content, string codeActive)
    {
        if (content == null) return;
        var t = content.transform;
        for (var i = 0; i < t.childCount; i++)
        {
            var thumb = t.GetChild(i).GetComponent<ChangeImageClick>();
            // Children without a ChangeImageClick are not thumbnails and keep their look.
            if (thumb == null) continue;
            if (thumb.codeObject != codeActive) thumb.CloseImageFront();
            else thumb.OpenImageFront();
        }
    }

    private void AddHeroThumbnail(int index)
    {
        var template = Modules.listHeroUse[index];
        var hero = template?.GetComponent<HeroController>();
        // AddThumbnail has already added the thumbnail when it returns false for a code that isn't
        // the shown one; only the shown one sets the index and scrolls.
        if (hero == null || !AddThumbnail(itemTempHero, contentHero, template!, hero.idHero, hero.iconSale, codeHeroChoose)) return;
        indexChooseHero = index;
        Scroll(contentHero, valueScrollHero, index);
    }

    private void AddSkisThumbnail(int index)
    {
        var template = Modules.listSkisUse[index];
        var skis = template?.GetComponent<SkisController>();
        if (skis != null && AddThumbnail(itemTempSkis, contentSkis, template!, skis.idSkis, skis.iconSale, codeSkisChoose)) indexChooseSkis = index;
    }

    // One thumbnail in the list; true when it is the shown code, which takes the selected look.
    private static bool AddThumbnail(GameObject? itemTemp, GameObject? content, GameObject template, string code, Texture2D? sale, string codeChoose)
    {
        if (itemTemp == null || content == null) return false;
        var thumb = AddThumbnail(itemTemp, content, code, sale);
        ThumbnailPicture.Paint(thumb.transform, template);
        if (code != codeChoose)
        {
            thumb.CloseImageFront();
            return false;
        }
        thumb.OpenImageFront();
        return true;
    }

    private static ChangeImageClick AddThumbnail(GameObject itemTemp, GameObject content, string code, Texture2D? sale)
    {
        var item = GameObject.Instantiate(itemTemp);
        item.transform.SetParent(content.transform, false);
        item.SetActive(true);
        item.name = "Thumb" + code;
        // The item template must carry a ChangeImageClick, as the next line uses it without a
        // check.
        var thumb = item.GetComponent<ChangeImageClick>()!;
        thumb.codeObject = code;
        // The sale badge is expected as the first child; without one, ShowSale does nothing.
        var badge = item.transform.childCount > 0 ? item.transform.GetChild(0).GetComponent<Image>() : null;
        ShowSale(badge, sale);
        var label = Modules.GetChildObject(item.transform, "Code")?.GetComponent<Text>();
        if (label != null) label.text = code;
        return thumb;
    }

    private static void ClearList(GameObject? content)
    {
        if (content == null) return;
        var t = content.transform;
        // Runs backwards because detaching a child shifts the indexes of those after it.
        for (var i = t.childCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i).gameObject;
            // Detached at once, so the list is empty for the thumbnails added before the destroy runs.
            child.transform.SetParent(null, false);
            GameObject.Destroy(child);
        }
    }

    // Scrolls the list so that the thumbnail at the index is in view (vertical position kept).
    private static void Scroll(GameObject? content, List<float> offsets, int index)
    {
        if (content == null) return;
        var rect = RectTransform.Of(content);
        // An index with no entry in the offsets keeps the current horizontal position.
        var x = index >= 0 && index < offsets.Count ? offsets[index] : rect.anchoredPosition.X;
        rect.anchoredPosition = new Vector2(x, rect.anchoredPosition.Y);
    }
}
