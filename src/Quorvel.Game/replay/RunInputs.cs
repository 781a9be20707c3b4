/*
 * Passes each command to the game object that carries it out, after noting it with RunRecorder.
 * Live input enters through Send or Press, which drop it while RunRecorder.player is set;
 * ReplayPlayer calls Apply directly and so gets past that gate. The ui flag records which of the
 * two ways a command came, so that a replay can feed it back at the same point of the frame.
 */
namespace Quorvel.Game;

/// <summary>
/// The one way the player's and the autopilot's inputs reach a run, so each is logged by frame; while a
/// replay plays, only the replay's own inputs get through.
/// </summary>
public static class RunInputs
{
    /// <summary>A key, a swipe or the autopilot (in the frame's update).</summary>
    public static void Send(RunCommand command, bool first = true)
    {
        // The player is set in ReplayPlayer.Awake and cleared in its OnDestroy, so live input
        // stays shut out after the replayed run has ended, until that component goes.
        if (RunRecorder.player != null) return;
        Apply(command, first, ui: false);
    }

    /// <summary>A button of the run screen or a dialog (pressed before the frame's fixed steps).</summary>
    public static void Press(RunCommand command)
    {
        if (RunRecorder.player != null) return;
        Apply(command, true, ui: true);
    }

    internal static void Apply(RunCommand command, bool first, bool ui)
    {
        // Noted before it is carried out, and even when the target below is missing and the
        // command does nothing.
        RunRecorder.Note(command, first, ui);
        // The reference can outlive its object, hence the IsDestroyed test; with no hero the moves
        // are skipped.
        var hero = Modules.mainCharacter != null && !Modules.mainCharacter.IsDestroyed ? Modules.mainCharacter.GetComponent<HeroController>() : null;
        // A new command needs a case here, or it is noted without effect. Its number is stored in
        // replay files, so add it at the end of RunCommand to keep the existing values.
        switch (command)
        {
            case RunCommand.left: hero?.MoveLeft(first); break;
            case RunCommand.right: hero?.MoveRight(first); break;
            case RunCommand.jump: hero?.MoveUp(first); break;
            case RunCommand.roll: hero?.MoveDown(first); break;
            case RunCommand.hoverboard: hero?.UseSkis(); break;
            case RunCommand.headStart: ItemButton(ButtonItemBuy.headStart)?.ClickButton(); break;
            case RunCommand.scoreBooster: ItemButton(ButtonItemBuy.scoreBooster)?.ClickButton(); break;
            case RunCommand.revive: Modules.mesSaveMeBox?.GetComponent<MessageSaveMe>()?.ButtonSaveMeClick(); break;
            case RunCommand.declineRevive: Modules.mesSaveMeBox?.GetComponent<MessageSaveMe>()?.PanelOutsideClick(); break;
            case RunCommand.buyKeys: Modules.mesNotEnoughKey?.GetComponent<MessageBuyKeys>()?.ButtonApply(); break;
            case RunCommand.closeFirstGift: Modules.bonusFirstBox?.GetComponent<MessageBonusFirst>()?.ButtonCloseBox(); break;
            case RunCommand.wings: PowerUpsScript.Current?.ButtonWings(); break;
            case RunCommand.shield: PowerUpsScript.Current?.ButtonShield(); break;
            case RunCommand.armageddon: PowerUpsScript.Current?.ButtonArmageddon(); break;
            case RunCommand.fireballs: PowerUpsScript.Current?.ButtonFireballs(); break;
            case RunCommand.superPunch: PowerUpsScript.Current?.ButtonSuperPunch(); break;
            case RunCommand.curveBall: PowerUpsScript.Current?.ButtonCurveBall(); break;
            case RunCommand.superKick: PowerUpsScript.Current?.ButtonSuperKick(); break;
            case RunCommand.savior: PowerUpsScript.Current?.ButtonSavior(); break;
            case RunCommand.cancelBuyKeys: Modules.mesNotEnoughKey?.GetComponent<MessageBuyKeys>()?.ButtonCancel(); break;
            case RunCommand.pause: Modules.MainPage()?.ButtonPauseGameClick(); break;
            case RunCommand.resume: Modules.MainPage()?.mesPauseGame?.GetComponent<MessagePauseGame>()?.ButtonCloseClick(); break;
        }
    }

    private static ButtonItemBuy? ItemButton(string code)
    {
        var holder = Modules.containButtonBuy;
        if (holder == null) return null;
        foreach (var b in holder.GetComponentsInChildren<ButtonItemBuy>())
        {
            // The first button with the code wins; no holder or no match gives null, which Apply
            // turns into no action.
            if (b.codeItem == code) return b;
        }
        return null;
    }
}
