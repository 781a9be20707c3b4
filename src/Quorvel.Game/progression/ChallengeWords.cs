namespace Quorvel.Game;

/// <summary>The word challenges the game holds itself, in the order they are offered.</summary>
public static class ChallengeWords
{
    public static readonly string[] texts =
    [
        "1;Palabra;VIDA;4;200,200",
        "1;Palabra;HOMI;4;200,200",
        "1;Palabra;JAMES;4;200,200",
        "1;Palabra;STRONG;4;200,200",
        "1;Palabra;QUELVAR;4;200,200",
    ];
}
