/*
 * Shows the page for a new high score and hands over to the page that follows. CallStart sets the
 * texts, starts the score effect and puts a copy of the chosen hero at pointBeginHero. Update then
 * walks that copy to pointShowHero and waits for the back key, which acts like a tap.
 * TapToContinue leads to MovePageOver, which opens the box page or the achievement page.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The new-high-score page: the score counts up while the hero runs into view; a tap passes on.</summary>
public sealed class PageHighScore : Component, ILanguagePage
{
    public Text? textHighScore;
    public Vector3 pointBeginHero = new(-3, 0, 6);
    public Vector3 pointShowHero = new(0, 0, 6);
    public Vector3 angleBeginHero = new(0, 180, 0);
    public float speedMove = 3;
    public GameObject? myHero;
    public Text? textTitleHighScore;
    public Text? textTapToContinue;

    public void CallStart()
    {
        ChangeAllLanguage();
        textHighScore?.GetComponent<EffectUpScore>()?.StartEffect(Modules.totalScore);
        // The page can open more than once in a session, so the hero of the last showing goes
        // first; otherwise two would stand here.
        if (myHero != null) GameObject.Destroy(myHero);
        myHero = null;
        foreach (var template in Modules.listHeroUse)
        {
            var hero = template?.GetComponent<HeroController>();
            // Templates without a HeroController are passed over. If no idHero matches
            // codeHeroUse, myHero stays null and Update moves nothing.
            if (template == null || hero == null || hero.idHero != Modules.codeHeroUse) continue;
            myHero = GameObject.Instantiate(template, pointBeginHero, Rotations.Euler(angleBeginHero), Modules.containHighScore?.transform);
            var shown = myHero.GetComponent<HeroController>()!;
            shown.SetupShowMenu(1);
            shown.CallAniMenu(shown.aniRunNormal, 1f, true);
            break;
        }
    }

    public void ChangeAllLanguage()
    {
        if (textTitleHighScore != null) textTitleHighScore.text = AllLanguages.Get(AllLanguages.otherNewHighScore, Modules.indexLanguage);
        if (textTapToContinue != null) textTapToContinue.text = AllLanguages.Get(AllLanguages.otherTapContinue, Modules.indexLanguage);
    }

    protected override void Update()
    {
        if (myHero != null)
        {
            var p = myHero.transform.position;
            var d = pointShowHero - p;
            var step = speedMove * Time.deltaTime;
            var len = d.Length();
            // The last step lands exactly on the target, and a hero already there has len 0 and
            // never reaches the division. At speed 3 the 3 units from x -3 to 0 take about one
            // second.
            myHero.transform.position = len <= step ? pointShowHero : p + d / len * step;
        }
        if (BackKey.Take()) TapToContinue();
    }

    public void TapToContinue()
    {
        Modules.PlayAudioClipFree(Modules.audioButton);
        MovePageOver();
    }

    public void MovePageOver()
    {
        // Unopened boxes come first; nextPageOpenBox names the page wanted after them.
        if (Modules.totalMysteryBox >= 1 && Modules.containOpenBox != null)
        {
            Modules.nextPageOpenBox = "ShowAchievement";
            Modules.containOpenBox.SetActive(true);
            Modules.containHighScore?.SetActive(false);
            Modules.GetChildObject(Modules.containOpenBox.transform, "MainCamera")?.SendMessage("CallStart");
            return;
        }
        Modules.containAchievement?.SetActive(true);
        Modules.containHighScore?.SetActive(false);
        var page = Modules.containAchievement != null ? Modules.GetChildObject(Modules.containAchievement.transform, "MainCamera")?.GetComponent<PageAchievement>() : null;
        page?.CallStart();
    }
}
