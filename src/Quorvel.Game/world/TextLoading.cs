/*
 * Animates a localized loading word: CallStart fetches the word, resets the dots and schedules
 * UpdateText, whose calls each build the next text and hand it to ShowText.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The loading text with its cycling dots: "Loading", "Loading.", … "Loading...", "Loading".</summary>
public sealed partial class TextLoading : Component
{
    public string originText = "Loading";
    public int numDots;

    /// <summary>The text as last shown.</summary>
    public string textNow = "";

    public bool callOnStart = true;

    protected override void Start()
    {
        if (callOnStart) CallStart();
    }

    public void CallStart()
    {
        originText = AllLanguages.Get(AllLanguages.topLoading, Modules.indexLanguage);
        numDots = 0;
        CancelInvoke(nameof(UpdateText));
        InvokeRepeating(nameof(UpdateText), 0.25f, 1f);
    }

    public void UpdateText()
    {
        // Wraps 3 to 0, so successive calls show 1, 2, 3, then 0 dots.
        numDots = (numDots + 1) % 4;
        textNow = originText + new string('.', numDots);
        ShowText(textNow);
    }
}
