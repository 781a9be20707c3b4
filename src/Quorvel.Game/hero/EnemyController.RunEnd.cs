/*
 * Turns the hero's death state into one chaser reaction, then calls the friend-challenge hooks
 * whose flags are "Yes". Update calls CheckOverGame on each unpaused frame, and overGame ends the
 * checks after the first death handled, until ReStart clears it.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

// The end of a run: one reaction to the hero's death, and the friend-challenge result.
public sealed partial class EnemyController
{
    private void CheckOverGame()
    {
        if (overGame || Modules.statusGame is not (StatusGame.over or StatusGame.stop)) return;
        if (myHero == null || myHero.IsDestroyed) return;
        switch (myHero.statusHero)
        {
            case StatusHero.fallC:
                Log.Info("fallC");
                // Plays once at numEditSpeed × 1 + 0, so 0.75 by default; the −1 lifts the speed
                // cap.
                CallAniNew(aniAttack, StatusHero.fallC, false, 1.0f, 0f, -1f);
                SetAnimatorBool("Arrest", true);
                break;
            case StatusHero.fallB:
                Log.Info("fallB");
                CallAniNew(aniStan, StatusHero.fallB, false, 1.0f, 0f, -1f);
                SetAnimatorBool("Run", false);
                break;
            case StatusHero.fallA:
                CallAniNew(aniStan, StatusHero.fallA, false, 1.0f, 0f, -1f);
                SetAnimatorBool("Run", false);
                break;
            default:
                // Not (yet) a death: an out-of-bounds end never gets here, a crash does on a later frame.
                return;
        }
        // Only the death cases get here, so any other hero state is checked again next frame.
        overGame = true;
        if (Modules.retando == "Yes")
        {
            CallChallenge(Modules.onRetarAction, "RetarAction");
            // Reset so that a later death does not call the hook again unless the flag is set
            // anew.
            Modules.retando = "No";
        }
        if (Modules.isChallenge == "Yes")
        {
            CallChallenge(Modules.onActionFinishChallengePlay, "ActionFinishChallengePlay");
            Modules.isChallenge = "No";
        }
    }

    private static void CallChallenge(Action? hook, string name)
    {
        if (hook != null) hook();
        else Log.Once("chaser-no-" + name, "EnemyController: no friend-challenge screen connected for " + name);
    }
}
