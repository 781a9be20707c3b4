namespace Quorvel.Game;

// State shared by every component of the game, one copy for the whole process. Components read and
// write the members directly; the members are split over files by role.
public static partial class Modules
{
}
