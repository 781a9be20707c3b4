namespace Quorvel.Game;

/// <summary>A trap door of the bonus road: the ground probe sees through it while it is open.</summary>
public interface IBonusRoadTrap
{
    bool GetStatusTrap();
}
