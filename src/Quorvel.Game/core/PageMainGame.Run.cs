/*
 * Takes the main screen from rest to a running game. ResetGame rebuilds the menu state and ends in
 * CreateCharacters. ClickPlayGame starts the camera move and, after timeTransitionPlay,
 * StartMainGame sets the status to start and calls SetupCharacterStart, which prepares the walk.
 * UpdateStartAnimation, called from Update, moves hero and chaser until the hero's animation time
 * is over, then sets the status to play and calls SetupCharacterPlay. The flag mesAniStart is true
 * during that walk, and the targets and times of the walk are kept in fields between frames.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// The main screen between runs and the start of a run.
public sealed partial class PageMainGame
{
    public const string triPlay = "TriPlay";
    public const string triReset = "TriReset";

    /// <summary>Rebuilds the main screen: menu shown, per-run state reset, track, camera, hero and chaser in place.</summary>
    public void ResetGame()
    {
        parSpeedFly?.GetComponent<ParticleSystem>()?.Stop();
        rateBox?.SetActive(false);
        containUIMenu?.SetActive(true);
        containUIPlay?.SetActive(false);
        if (textCoinPlay != null) textCoinPlay.text = "0";

        PlayMenuMusic();
        RunMusicSource()?.Stop();

        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            animator.SetTrigger(triReset);
            animator.enabled = true;
        }

        // The main screen is switched on and the other pages off, so a reset can come from
        // whichever page is open.
        containMainGame?.SetActive(true);
        containHeroConstruct?.SetActive(false);
        containAchievement?.SetActive(false);
        containShopItem?.SetActive(false);
        containHighScore?.SetActive(false);
        containOpenBox?.SetActive(false);

        UpdateTotalsTexts();

        Modules.ResetGame();
        GetComponent<MissionsController>()?.StartShowMessage(false);
        GetComponent<ChallengeController>()?.StartShowMessage(false);
        // A start still pending from an earlier tap would otherwise begin a run on the freshly
        // built menu, and a pending CheckAvatarEnemy would bring up the score panel there.
        CancelInvoke(nameof(StartMainGame));
        CancelInvoke(nameof(CheckAvatarEnemy));
        mesAniStart = false;
        GetComponent<TerrainController>()?.ResetTerrain();
        GetComponent<CameraController>()?.CallStart();
        GetComponent<ChangeHeightFog>()?.ResetValue();
        // Comes after the track reset because it takes its height from pointHeroTerrain and hangs
        // the police car on the first shown chunk.
        CreateCharacters();
    }

    /// <summary>The hero, the chaser and the police car of the next run, in their menu poses.</summary>
    public void CreateCharacters()
    {
        var height = Modules.pointHeroTerrain;
        if (parentCam != null) parentCam.transform.position = new Vector3(0, height, 0);
        // Set slightly above the track height, by 0.01.
        var spawn = new Vector3(0, height + 0.01f, 0);

        if (Modules.mainCharacter != null)
        {
            // Must come before Destroy, which takes the hero's child objects with it.
            Modules.KeepWornModels(Modules.mainCharacter.transform);
            GameObject.Destroy(Modules.mainCharacter);
            Modules.mainCharacter = null;
        }
        var template = Modules.FindHeroTemplate(Modules.codeHeroUse);
        if (template != null)
        {
            var clone = GameObject.Instantiate(template, spawn, Quaternion.Identity, containMainGame?.transform);
            Modules.mainCharacter = clone;
            var hero = clone.GetComponent<HeroController>()!;
            Modules.ReadyWornBones(clone.transform, hero.codeBody);
            hero.CallAniMenu(hero.aniActionMenu, 1.0f, true);
            // The chosen board is the one the hoverboard item brings out in the run; the menu hero stands on it.
            var board = Modules.FindSkisTemplate(Modules.codeSkisUse);
            // Without a template for the chosen board, the hero keeps the one set on its own
            // prefab.
            if (board != null) hero.mySkis = board;
            if (hero.mySkis != null) Modules.SetModelUseItem(clone.transform, hero.codeBody, hero.mySkis, "Skis", true);
        }

        // HideCarPolice acts on whatever carPolice holds when it fires, so a timer left from the
        // last run would hide the new car.
        CancelInvoke(nameof(HideCarPolice));
        if (policeCar != null)
        {
            if (carPolice != null) GameObject.Destroy(carPolice);
            carPolice = null;
            var terrain = GetComponent<TerrainController>();
            if (terrain != null && terrain.listShowTerrain.Count > 0)
            {
                // As a child of the first chunk, the car moves along with the track. With no chunk
                // shown, no car is made.
                var chunk = terrain.listShowTerrain[0].transform;
                var at = new Vector3(pointPoliceCar.X, pointPoliceCar.Y + height, pointPoliceCar.Z);
                carPolice = GameObject.Instantiate(policeCar, at, policeCar.transform.rotation, chunk);
            }
        }

        if (createEnemyLeft != null) GameObject.Destroy(createEnemyLeft);
        createEnemyLeft = null;
        if (enemyLeft != null)
        {
            var at = new Vector3(pointStartEnemyLeft.X, pointStartEnemyLeft.Y + height, pointStartEnemyLeft.Z);
            // Placed at its own start point, raised by the track height like the hero and the car.
            createEnemyLeft = GameObject.Instantiate(enemyLeft, at, enemyLeft.transform.rotation, containMainGame?.transform);
            var chaser = createEnemyLeft.GetComponent<EnemyController>();
            chaser?.CallAniMenu(chaser.aniIdleStart, 1.0f);
            createEnemyLeft.GetComponentInChildren<Animator>()?.SetBool("Run", false);
        }
    }

    /// <summary>The tap to play: music changes, the camera moves to the run view, and the run starts when it arrives.</summary>
    public void ClickPlayGame(bool playAudio)
    {
        // The status stays menu during the camera move, so it cannot stop a second tap by itself;
        // the pending StartMainGame does that. mesAniStart covers the walk that follows.
        if (Modules.statusGame != StatusGame.menu || mesAniStart || IsInvoking(nameof(StartMainGame))) return;
        Log.Info("Click play game");
        RunRecorder.PlayPressed();
        var menu = MenuMusicSource();
        if (menu != null)
        {
            menu.clip = Modules.audioBackgrond;
            menu.Stop();
        }
        Modules.PlayAudioClipLoop2(Modules.audioMusic, transform);
        if (playAudio) Modules.PlayAudioClipFree(Modules.audioTapPlay);
        Modules.PlayAudioClipFree(Modules.audioPoStart);
        var animator = GetComponent<Animator>();
        if (animator != null)
        {
            // A reset that found the screen already at rest is still armed; it must not undo the move to the run.
            animator.ResetTrigger(triReset);
            animator.SetTrigger(triPlay);
        }
        rateBox?.SetActive(false);
        containUIMenu?.SetActive(false);
        // The run starts by this timer and not by an event of the animation, so timeTransitionPlay
        // has to match the length of the camera move.
        Invoke(nameof(StartMainGame), timeTransitionPlay);
    }

    /// <summary>End of the camera move to the run view.</summary>
    public void StartMainGame()
    {
        // Chosen before the run's settings are taken, so its replay carries the choice.
        GetComponent<RetosScript>()?.ChooseDailyChallenge();
        RunRecorder.Begin();
        // Between menu and play: pause and swipe keys check for play, so they do nothing until the
        // walk has ended.
        Modules.statusGame = StatusGame.start;
        SetupCharacterStart();
    }

    public void SetupCharacterStart()
    {
        // Daily challenges armed, the power-ups' one-run flags cleared.
        GetComponent<RetosScript>()?.ActiveDailyChallenge();
        MainScreenLinks.Call(MainScreenLinks.startRun, nameof(MainScreenLinks.startRun));
        Modules.deadEnemies = 0;
        Modules.deadEnemy_1 = Modules.deadEnemy_2 = Modules.deadEnemy_3 = false;
        Modules.deadEnemy_4 = Modules.deadEnemy_5 = Modules.deadEnemy_6 = false;
        Modules.PlayAudioClipFree(Modules.audioSurprise);

        var heroObject = Modules.mainCharacter;
        var hero = heroObject != null ? heroObject.GetComponent<HeroController>() : null;
        if (heroObject != null && hero != null)
        {
            hero.ModelAnimator?.SetBool("Run", true);
            Modules.RemoveModelUseItem(heroObject.transform, "Skis");
            // Saved before the hero is moved, since this is the place the walk returns to. Without
            // a pointShowHero the hero starts on its target and has almost nothing to walk.
            pointHeroTarget = heroObject.transform.position;
            var show = hero.pointShowHero != null ? hero.pointShowHero.transform.position : pointHeroTarget;
            heroObject.transform.position = new Vector3(show.X, Modules.pointHeroTerrain, show.Z);
            foreach (var hide in hero.listObjectHide) hide?.SetActive(false);
            // The value returned by this call sets how long the start animation lasts.
            timeAniStart = hero.CallAniMenu(hero.aniOhNoMenu, 1.0f, false);
        }
        else
        {
            // With no hero to wait for, the first pass through UpdateStartAnimation ends the walk
            // and play begins.
            timeAniStart = 0;
        }
        runTimeAniStart = 0;
        mesAniStart = true;

        var chaserObject = createEnemyLeft;
        var chaser = chaserObject != null ? chaserObject.GetComponent<EnemyController>() : null;
        if (chaserObject != null && chaser != null)
        {
            chaser.CallAniMenu(chaser.aniRun, 1.0f);
            chaserObject.GetComponentInChildren<Animator>()?.SetBool("Run", true);
            // X and Z come from the chaser's lane and near distance; the height stays the one it
            // was created with.
            pointEnemyLeftTarget = new Vector3(chaser.pointX, chaserObject.transform.position.Y, chaser.pointZNear);
        }
        Invoke(nameof(HideCarPolice), 5f);
    }

    public void HideCarPolice() => carPolice?.SetActive(false);

    // The start animation: hero and chaser walk to their places, then the run begins.
    private void UpdateStartAnimation()
    {
        if (!mesAniStart) return;
        var dt = Time.deltaTime;
        var step = speedAniStart * dt;
        var heroObject = Modules.mainCharacter;
        if (heroObject != null) heroObject.transform.position = MoveTowards(heroObject.transform.position, pointHeroTarget, step);
        if (createEnemyLeft != null) createEnemyLeft.transform.position = MoveTowards(createEnemyLeft.transform.position, pointEnemyLeftTarget, step);
        runTimeAniStart += dt;
        // Time decides the end, not arrival. Whoever is still on the way is put on the target
        // below, so the run begins from exact positions.
        if (runTimeAniStart < timeAniStart) return;

        mesAniStart = false;
        if (heroObject != null) heroObject.transform.position = pointHeroTarget;
        if (createEnemyLeft != null) createEnemyLeft.transform.position = pointEnemyLeftTarget;
        Modules.statusGame = StatusGame.play;
        containUIPlay?.SetActive(true);
        var pause = buttonPause?.GetComponent<ButtonStatus>();
        // Set both ways at each start, because the button keeps its state from the run before.
        if (Modules.startViewOnline) pause?.Disable();
        else pause?.Enable();
        MainScreenLinks.Call(MainScreenLinks.createButtonItemBuys, nameof(MainScreenLinks.createButtonItemBuys));
        SetupCharacterPlay();
        Invoke(nameof(CheckAvatarEnemy), 1f);
        // Both are hidden first, so a panel without goals does not stay open from an earlier run.
        panelMissions?.SetActive(false);
        panelChallenge?.SetActive(false);
        ShowMissionsChallenge();
        // The guide does not fit online viewing, so there it is marked as done and saved.
        // Otherwise its panel opens with the swipe-left text, and the hoverbike is barred
        // meanwhile.
        if (Modules.gameGuide == "YES")
        {
            if (Modules.startViewOnline)
            {
                Modules.gameGuide = "NO";
                Modules.SaveGameGuide();
            }
            else if (Modules.panelGameGuide != null)
            {
                HeroRunLinks.SetAllowHoverbike(false);
                Modules.panelGameGuide.SetActive(true);
                var guide = Modules.GetChildObject(Modules.panelGameGuide.transform, "TextGuide")?.GetComponent<Text>();
                if (guide != null) guide.text = AllLanguages.Get(AllLanguages.playSwipeLeft, Modules.indexLanguage);
                Modules.distanceEnemy = 2;
            }
        }
    }

    public void SetupCharacterPlay()
    {
        var hero = Hero;
        if (hero != null)
        {
            // High-score pages pass 1 here to show the hero as a model; 0 is passed for a run,
            // before the hero restarts.
            hero.SetupShowMenu(0);
            hero.ReStart();
        }
        var chaser = createEnemyLeft != null ? createEnemyLeft.GetComponent<EnemyController>() : null;
        chaser?.ReStart(false);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float step)
    {
        var d = to - from;
        var len = d.Length();
        // Never goes past the target: with a step of 0.5, 1 unit away moves by 0.5, and 0.3 away
        // lands on it. The tiny limit keeps the division away from a length near zero.
        return len <= step || len < 1e-6f ? to : from + d / len * step;
    }
}
