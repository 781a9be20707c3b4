using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

// Touch and key input of the main screen, and the per-frame driver.
public sealed partial class PageMainGame
{
    public const string swipeLeft = "left";
    public const string swipeRight = "right";
    public const string swipeUp = "up";
    public const string swipeDown = "down";

    protected override void Update()
    {
        WindowSettings.Follow();
        if (Time.timeScale <= 0f)
        {
            // Nothing dragged during a pause may turn into a move when time runs again.
            firstSwipe = false;
            oldSwipe = "";
            return;
        }
        PollPointer();
        if (BackKey.Pressed)
        {
            if (!CheckNoMessageShow()) return;
            // Taken only when acted on, so the pages after a run still get it.
            if (Modules.statusGame == StatusGame.play && BackKey.Take()) ButtonPauseGameClick();
            // The menu's own press only: over the shop or the box page the key belongs to that page.
            else if (Modules.statusGame == StatusGame.menu && containUIMenu != null && containUIMenu.activeInHierarchy && BackKey.Take()) ButtonSettingClick();
        }
        // P pauses a run as the back key does; on the menu it means nothing.
        if (Input.GetKeyDown(KeyCode.P) && Modules.statusGame == StatusGame.play && CheckNoMessageShow()) ButtonPauseGameClick();
        PollSwipeKeys();
        PollStartKeys();
        UpdateStartAnimation();
        if (Modules.autoTapPlay && Modules.statusGame == StatusGame.menu && containMainGame != null && containMainGame.activeInHierarchy)
        {
            Modules.autoTapPlay = false;
            ClickPlayGame(false);
        }
    }

    // The full-screen touch panel: the pointer's press, drag and release, unless a widget took the press.
    private bool pointerOwned;

    private void PollPointer()
    {
        if (Input.GetMouseButtonDown(0))
        {
            var ui = GameLoop.Current?.Service<UiSystem>();
            pointerOwned = ui == null || !ui.IsPointerOverUI;
            if (pointerOwned) InputButtonDown(Input.mousePosition);
        }
        if (!pointerOwned) return;
        if (Input.GetMouseButton(0)) InputButtonStay(Input.mousePosition);
        if (Input.GetMouseButtonUp(0))
        {
            InputButtonStay(Input.mousePosition);
            InputButtonUp();
            pointerOwned = false;
        }
    }

    // The desktop's arrow keys and the player's move keys (W/A/S/D unless remapped) are swipes.
    private void PollSwipeKeys()
    {
        if (Modules.statusGame != StatusGame.play) return;
        if (KeyBindings.Pressed(KeyBindings.Move.left)) KeySwipe(swipeLeft);
        else if (KeyBindings.Pressed(KeyBindings.Move.right)) KeySwipe(swipeRight);
        else if (KeyBindings.Pressed(KeyBindings.Move.jump)) KeySwipe(swipeUp);
        else if (KeyBindings.Pressed(KeyBindings.Move.roll)) KeySwipe(swipeDown);
    }

    // On the desktop, Enter or Space on the menu does what a tap on it does.
    private void PollStartKeys()
    {
        if (Modules.statusGame != StatusGame.menu) return;
        if (!Input.GetKeyDown(KeyCode.Return) && !Input.GetKeyDown(KeyCode.Space)) return;
        if (containUIMenu == null || !containUIMenu.activeInHierarchy || !CheckNoMessageShow()) return;
        ClickPlayGame(true);
    }

    // A key press is a whole swipe: press, move past the threshold, release.
    private void KeySwipe(string direction)
    {
        if ((direction == swipeUp || direction == swipeDown) && blockActions) return;
        oldSwipe = "";
        SendSwipe(direction);
        oldSwipe = "";
    }

    public void InputButtonDown(Vector2 position)
    {
        oldTap = position;
        CancelInvoke(nameof(ResetDoubleTap));
        Invoke(nameof(ResetDoubleTap), 0.25f);
        startPos = position;
        firstSwipe = true;
    }

    public void InputButtonUp()
    {
        firstSwipe = false;
        oldSwipe = "";
    }

    public void InputButtonStay(Vector2 position)
    {
        if (!firstSwipe) return;
        var dx = MathF.Abs(position.X - startPos.X);
        var dy = MathF.Abs(position.Y - startPos.Y);
        if (dx > dy)
        {
            if (dx <= minSwipeDistX * Screen.width / Modules.KTCScenes.X) return;
            SendSwipe(position.X - startPos.X > 0 ? swipeRight : swipeLeft);
        }
        else
        {
            if (blockActions) return;
            if (dy <= minSwipeDistY * Screen.height / Modules.KTCScenes.Y) return;
            var up = position.Y - startPos.Y > 0;
            if (!up) Log.Info("Swipe down pagemain");
            SendSwipe(up ? swipeUp : swipeDown);
        }
        firstSwipe = false;
    }

    public void ResetDoubleTap() => oldTap = new Vector2(-1000, -1000);

    private void SendSwipe(string direction)
    {
        var first = oldSwipe.Length == 0;
        oldSwipe = direction;
        var hero = Hero;
        if (hero == null) return;
        switch (direction)
        {
            case swipeLeft: hero.MoveLeft(first); break;
            case swipeRight: hero.MoveRight(first); break;
            case swipeUp: hero.MoveUp(first); break;
            default: hero.MoveDown(first); break;
        }
    }

    private HeroController? Hero => Modules.mainCharacter != null && !Modules.mainCharacter.IsDestroyed ? Modules.mainCharacter.GetComponent<HeroController>() : null;

    /// <summary>True when none of the screen's dialogs is open.</summary>
    public bool CheckNoMessageShow() =>
        !Active(mesNewChanllenge) && !Active(mesRanking) && !Active(mesPrivacy) && !Active(mesConditions) && !Active(mesSetting)
        && !Active(mesPauseGame) && !Active(mesSaveMeBox) && !Active(mesNotEnoughKey) && !Active(getSkisBox) && !Active(getKeysBox)
        && !Active(missionsBox) && !Active(challengeBox) && !Active(listLanguageBox) && !Active(mesCountTime) && !Active(rateBox)
        && !Active(shareFBBox) && !Active(inviteFBBox) && !Active(networkBox) && !Active(roomBox) && !Active(findOpponentsBox)
        && !Active(bonusFirstBox) && !Active(resultOnlineBox) && !Active(signInBox);

    private static bool Active(GameObject? box) => box != null && box.activeSelf;
}
