using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>The player's hoverboard control: Space on the desktop, or the board button of the run screen.</summary>
public sealed class HoverboardControl : Component
{
    public KeyCode key = KeyCode.Space;

    protected override void Update()
    {
        if (Input.GetKeyDown(key)) RunInputs.Send(RunCommand.hoverboard);
    }

    /// <summary>Starts the hoverboard of the current hero, when it may start.</summary>
    public void ClickButton()
    {
        var hero = Modules.mainCharacter;
        if (hero == null || hero.IsDestroyed) return;
        hero.GetComponent<HeroController>()?.UseSkis();
    }
}
