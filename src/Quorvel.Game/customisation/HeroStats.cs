using System.Globalization;

namespace Quorvel.Game;

/// <summary>A hero's name and the four stats of the info panel.</summary>
public sealed record HeroStats(string name, int attack, int weight, int skill, int speed)
{
    /// <summary>By hero number (1 to 5).</summary>
    public static readonly HeroStats[] All =
    [
        new("Chimeio", 49, 36, 66, 59),
        new("Farma", 30, 35, 50, 50),
        new("Actino", 35, 30, 55, 45),
        new("Cheirú", 42, 34, 62, 54),
        new("James", 80, 78, 88, 85),
    ];

    private static readonly string[] labelsSpanish = ["Nombre: ", "Ataque: ", "Peso: ", "Habilidad: ", "Velocidad: "];
    private static readonly string[] labelsEnglish = ["Name: ", "Attack: ", "Weight: ", "Skill: ", "Speed: "];

    /// <summary>Stat 0 attack, 1 weight, 2 skill, 3 speed.</summary>
    public int Stat(int index) => index switch
    {
        0 => attack,
        1 => weight,
        2 => skill,
        3 => speed,
        _ => 0,
    };

    /// <summary>The five rows of the info panel: the name, then each stat.</summary>
    public static string[] Rows(HeroStats stats, bool spanish)
    {
        var labels = spanish ? labelsSpanish : labelsEnglish;
        var rows = new string[labels.Length];
        rows[0] = labels[0] + stats.name;
        for (var i = 1; i < labels.Length; i++) rows[i] = labels[i] + stats.Stat(i - 1).ToString(CultureInfo.InvariantCulture);
        return rows;
    }
}
