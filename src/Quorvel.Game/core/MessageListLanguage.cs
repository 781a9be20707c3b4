/*
 * Builds the language list from the tables in AllLanguages each time it is opened, and applies the
 * language picked. StartShowMessage clears the old rows, reuses the template as the first row and
 * clones it for the others, wiring each row's ButtonLanguage with its index. ChangeLanguage stores
 * the choice, relabels the pages through LanguageRefresh and closes the list, which also brings
 * back the settings dialog's close button.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The language list: one entry per offered language; picking one applies it everywhere at once.</summary>
public sealed class MessageListLanguage : Component, ILanguagePage
{
    public GameObject? settingBox;
    public GameObject? pauseBox;
    // Holds the entries; its child "Item" is the entry template.
    public GameObject? contentList;
    public Text? textTitle;

    public const string itemName = "Item";

    public void StartShowMessage()
    {
        ChangeAllLanguage();
        if (contentList == null) return;
        var holder = contentList.transform;
        // Runs from the last child down, so a removal cannot shift the children still to visit.
        for (var i = holder.childCount - 1; i >= 0; i--)
        {
            var child = holder.GetChild(i).gameObject;
            if (child.name != itemName) GameObject.Destroy(child);
        }
        var template = holder.Find(itemName)?.gameObject;
        if (template == null) return;
        var first = true;
        var row = 0;
        for (var i = 0; i < AllLanguages.listLanguage.Count; i++)
        {
            // Languages beyond the end of listSupport count as not offered. i stays the language's
            // index while row counts shown entries: with support true, false, true, language 2
            // lands on row 1.
            if (i >= AllLanguages.listSupport.Count || !AllLanguages.listSupport[i]) continue;
            var entry = first ? template : GameObject.Instantiate(template, holder);
            // The suffix sets clones apart from the template, so the next opening can remove them.
            if (!first) entry.name = itemName + i;
            first = false;
            var rect = RectTransform.Of(entry);
            // With an entry height of 80, row 2 sits 2 * (80 + 12) = 184 below the template; row 0
            // is the template and stays put.
            rect.anchoredPosition = RectTransform.Of(template).anchoredPosition - new System.Numerics.Vector2(0, row * (rect.sizeDelta.Y + 12));
            row++;
            var flag = AllLanguages.GetIconLang(i);
            var avatar = entry.transform.Find("Avatar")?.GetComponent<Image>();
            if (avatar != null && flag != null) avatar.sprite = Sprite.Create(flag);
            var name = entry.transform.Find("Name")?.GetComponent<Text>();
            if (name != null) name.text = AllLanguages.listLanguage[i];
            var button = entry.GetComponent<ButtonLanguage>();
            if (button != null)
            {
                button.indexLang = i;
                button.listLanguageBox = gameObject;
                button.closeSettingsButton = settingBox?.GetComponent<MessageSetting>()?.buttonCloseSettings;
                // Each entry's click goes to its own ButtonLanguage, clone or template.
                var click = entry.GetComponent<Button>();
                // The template outlives each opening, so without clearing, its click would run
                // ClickButton once per opening.
                click?.onClick.RemoveAllListeners();
                click?.onClick.AddListener(button.ClickButton);
            }
        }
    }

    public void ChangeAllLanguage()
    {
        if (textTitle != null) textTitle.text = AllLanguages.Get(AllLanguages.menuLanguage, Modules.indexLanguage);
    }

    /// <summary>Applies a language: stored as its short code, and every open page relabelled at once.</summary>
    public void ChangeLanguage(int index)
    {
        if (index < 0 || index >= AllLanguages.countLanguage) return;
        // Must be set before LanguageRefresh.Apply, because the pages read the index from Modules
        // when they relabel themselves.
        Modules.indexLanguage = index;
        Modules.autoCheckLang = 0;
        Modules.SaveCheckLanguage();
        Modules.SaveSettingValue();
        LanguageRefresh.Apply();
        CloseListLanguage();
    }

    public void CloseListLanguage()
    {
        DialogAnimation.Close(gameObject);
        settingBox?.GetComponent<MessageSetting>()?.buttonCloseSettings?.SetActive(true);
        Modules.PlayAudioClipFree(Modules.audioButton);
    }

    protected override void Update()
    {
        if (BackKey.Take()) CloseListLanguage();
    }
}
