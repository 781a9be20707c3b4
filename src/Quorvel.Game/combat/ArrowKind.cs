namespace Quorvel.Game;

/// <summary>Which projectile an <see cref="ArrowScript"/> is, told from its object's name.</summary>
public enum ArrowKind
{
    other = 0,
    grade1 = 1,
    grade2 = 2,
    grade3 = 3,
    grade4 = 4,
    grade5 = 5,
    grade6 = 6,
    armageddon = 7,
    fireball = 8,
    superKick = 9,
    savior = 10,
}
