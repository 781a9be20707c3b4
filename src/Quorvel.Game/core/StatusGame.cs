namespace Quorvel.Game;

/// <summary>The one game state, held in <see cref="Modules.statusGame"/>.</summary>
public enum StatusGame
{
    menu = 0,
    start = 1,
    play = 2,
    // Kept for stored and logged values; pausing stops game time instead.
    pause = 3,
    flyScene = 4,
    over = 5,
    bonusEffect = 6,
    stop = 7,
}
