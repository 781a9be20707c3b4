/*
 * Builds the goal displays shown during a run, all hidden at first, and leaves references to them
 * where the run's code can switch them on. The mission, word and bonus panels go to the page,
 * while the daily announcement goes to a RetosScript added to the page's object. Build finishes by
 * pointing the MainScreenLinks hooks at the updaters in Modules and preparing the challenge texts,
 * which is done only once the panels exist.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// The run's goal panels: the mission counter, the letters of the word, the reward panel of a finished
/// goal or bonus box, and the daily challenge's announcement, with the daily challenge's component.
/// </summary>
public static class GoalPanels
{
    public const float bonusSeconds = 2.5f;
    // 30-wide letters with 2 between fill the 240-wide row at seven.
    public const int challengeLetterLabels = 7;

    public static void Build(Transform play, PageMainGame page)
    {
        var missions = UiKit.Panel(play, "PanelMissions", new Vector2(-150, 232), new Vector2(150, 56), new Color(0, 0, 0, 0.5f), false);
        var icon = UiKit.Panel(missions.transform, "IconMissions", new Vector2(-46, 0), new Vector2(46, 46), Color.white, false);
        icon.preserveAspect = true;
        var counter = UiKit.Group(missions.transform, "TextMissions", new Vector2(24, 0), new Vector2(96, 48));
        UiKit.Label(counter.transform, "TextMissions", Vector2.Zero, new Vector2(96, 48), 26, "0/0", TextAnchor.MiddleCenter, UiKit.gold);
        missions.gameObject.SetActive(false);
        page.panelMissions = missions.gameObject;

        var challenge = UiKit.Panel(play, "PanelChallenge", new Vector2(62, 232), new Vector2(250, 60), new Color(0.6f, 0.68f, 0.78f, 0.92f), false);
        var letters = UiKit.Group(challenge.transform, "Content", Vector2.Zero, new Vector2(240, 56));
        var row = letters.AddComponent<HorizontalLayoutGroup>();
        row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false;
        // Seven letters need 7 * 30 + 6 * 2 = 222 of the 240 units; an eighth would need 254 and
        // overflow the row.
        row.spacing = 2f;
        var first = UiKit.Label(letters.transform, "Text", Vector2.Zero, new Vector2(30, 52), 38, "", TextAnchor.MiddleCenter, Modules.letterToDo, false);
        // The width is set on the first label before it is cloned, so every copy brings the same
        // layout element with it.
        first.gameObject.AddComponent<LayoutElement>().preferredWidth = 30f;
        // Labels for as many letters as the panel holds, made now: a word taken mid-run clones none.
        for (var i = 1; i < challengeLetterLabels; i++)
        {
            // The loop starts at 1 because the template is itself the first letter: six clones
            // make seven. The clones start inactive, so unused ones take no room in the row.
            var label = GameObject.Instantiate(first.gameObject, letters.transform);
            label.name = "Letter";
            label.SetActive(false);
        }
        challenge.gameObject.SetActive(false);
        page.panelChallenge = challenge.gameObject;

        var bonus = UiKit.Group(play, "PanelBonus", new Vector2(0, 60), new Vector2(380, 150));
        UiKit.Panel(bonus.transform, "Back", Vector2.Zero, new Vector2(380, 150), new Color(0.09f, 0.12f, 0.22f, 0.88f), false);
        var texts = UiKit.Group(bonus.transform, "Texts", Vector2.Zero, new Vector2(380, 150));
        UiKit.Label(texts.transform, "TextBonus", new Vector2(0, -12), new Vector2(360, 100), 30, "", TextAnchor.MiddleCenter, UiKit.gold, false);
        UiKit.Label(texts.transform, "TextTitle", new Vector2(0, 52), new Vector2(360, 40), 24, "", TextAnchor.MiddleCenter, Color.white, false);
        // HideAfter starts its countdown when the panel is switched on, using the value held at
        // that moment. Setting it here makes each later showing last 2.5 seconds instead of the
        // component's default 3.
        bonus.AddComponent<HideAfter>().seconds = bonusSeconds;
        bonus.SetActive(false);
        page.panelBonus = bonus;

        var retos = page.gameObject.AddComponent<RetosScript>();
        var daily = UiKit.Panel(play, "PanelDailyChallenge", new Vector2(0, 140), new Vector2(430, 104), new Color(0.09f, 0.12f, 0.22f, 0.9f), false);
        UiKit.Label(daily.transform, "TextDaily", Vector2.Zero, new Vector2(400, 96), 22, "", TextAnchor.MiddleCenter, Color.white, false);
        UiKit.Panel(daily.transform, "Edge", new Vector2(0, -50), new Vector2(430, 4), UiKit.gold, false);
        daily.gameObject.SetActive(false);
        // This is the script's own panelChallenge; the page has a field of the same name, which
        // holds the word's letter panel.
        retos.panelChallenge = daily.gameObject;

        MainScreenLinks.updateValueMissions = Modules.UpdateValueMissions;
        MainScreenLinks.updateValueChallenge = Modules.UpdateValueChallenge;
        // Kept last, when the letter labels exist and page.panelChallenge already points to their
        // panel.
        Modules.PrepareChallengeTexts();
    }
}
