namespace Quorvel.Game;

/// <summary>Movement state of the hero, also used by the chaser to pick its animation.</summary>
public enum StatusHero
{
    idle = 0,
    run = 1,
    jump = 2,
    down = 3,
    left = 4,
    right = 5,
    fall = 6,
    fallA = 7,
    fallB = 8,
    fallC = 9,
}
