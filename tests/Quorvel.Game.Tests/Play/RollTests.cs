/*
 * Presses a down key in a running game and samples the hero model's rotation and head position
 * frame by frame, to prove that the roll can be seen and that the run goes on upright.
 */
using System.Numerics;
using Quorvel.Engine;
using Quorvel.Game.Tests.MainScreen;

namespace Quorvel.Game.Tests.Play;

// The down move on the ground is a roll the player can see.
public class RollTests : GameSceneScope
{
    private Transform Model => HeroRig.ModelOf(Modules.mainCharacter!.transform);

    // How upright the model stands: 1 upright, 0 on its side, -1 upside down.
    private float Upright => Vector3.Transform(Vector3.UnitY, Model.rotation).Y;

    /// <summary>
    /// Taken relative to the character's own transform, so a change in the character's height does
    /// not pass for a lowered head.
    /// </summary>
    private float HeadHeight => Model.GetChild(HeroRig.body).GetChild(HeroRig.head).position.Y - Modules.mainCharacter!.transform.position.Y;

    [Theory]
    [InlineData(KeyCode.DownArrow)]
    [InlineData(KeyCode.S)]
    public void TheDownKeyOnTheGroundRollsTheHeroOverAndBackOnItsFeet(KeyCode key)
    {
        BootToMenu();
        StartRun();
        host.RunFrames(30);
        var standingHead = HeadHeight;
        Assert.True(Upright > 0.95f);

        host.PressKey(key);
        var leastUpright = 1f;
        var lowestHead = float.MaxValue;
        // The frame of the deepest turn is not fixed, so the extremes of 40 frames are kept. Below
        // 0 the model's up axis points downwards, which a mere lean cannot give.
        for (var i = 0; i < 40; i++)
        {
            leastUpright = MathF.Min(leastUpright, Upright);
            lowestHead = MathF.Min(lowestHead, HeadHeight);
            host.RunFrame();
        }
        Assert.True(leastUpright < 0f, $"the body never turned over (least upright {leastUpright:0.00})");
        Assert.True(lowestHead < standingHead * 0.6f, $"the head stayed high ({lowestHead:0.00} of {standingHead:0.00})");

        host.RunFrames(30);
        Assert.True(Upright > 0.95f, "the hero did not come back on its feet");
        Assert.Equal(StatusGame.play, Modules.statusGame);
    }
}
