namespace Quorvel.Game;

/// <summary>The hero's ground probe: the height of the ground under the middle lane, read when the track saves its resume point.</summary>
public interface IGroundProbe
{
    float GetGroundNear();
}
