/*
 * Holds the challenge sentences as four parallel arrays of ten: an announcement and a completion
 * message for each challenge, in two languages. The index ties them together, so a challenge sits
 * at the same position in all four; index 4, for example, is the 3,000-meter run worth 1,000 coins
 * throughout. Nothing here picks a language, tests a goal or pays a reward: goals and amounts are
 * plain text inside the sentences. Adding, removing or moving a challenge therefore means the same
 * edit in every array.
 */
namespace Quorvel.Game;

/// <summary>The daily challenges' announcements and completion texts, in Spanish and in English.</summary>
public static class RetosTexts
{
    public const int spanish = 4;

    /// <summary>
    /// Indexes 0 to 2 are running times, 3 to 5 distances, 6 the power ups and 7 to 9 enemies. The
    /// readonly keyword fixes the array reference only, so code that reads an entry must not assign
    /// to it.
    /// </summary>
    public static readonly string[] announceEs =
    [
        "Gana 1.000 monedas si corres durante más de 3 minutos sin perder",
        "Gana 2.000 monedas si corres durante más de 5 minutos sin perder",
        "Gana 10.000 monedas si corres durante más de 10 minutos sin perder",
        "Gana 500 monedas si corres más de 1.000 metros sin perder",
        "Gana 1.000 monedas si corres más de 3.000 metros sin perder",
        "Gana 1.500 monedas si corres más de 10.000 metros sin perder",
        "Gana 2.000 monedas si utilizas los 2 power ups en la misma corrida",
        "Gana 3.000 monedas si eliminas uno de cada tipo de enemigo",
        "Gana 4.000 monedas si eliminas a 5 enemigos en una sola corrida",
        "Gana 8.000 monedas si eliminas a 10 enemigos en una sola corrida",
    ];

    /// <summary>
    /// Thousands take a comma here and a dot in the Spanish arrays, because the figures are typed
    /// into the text and not formatted at run time.
    /// </summary>
    public static readonly string[] announceEn =
    [
        "Win 1,000 coins if you run for more than 3 minutes without losing",
        "Win 2,000 coins if you run for more than 5 minutes without losing",
        "Win 10,000 coins if you run for more than 10 minutes without losing",
        "Win 500 coins if you run more than 1,000 meters without losing",
        "Win 1,000 coins if you run more than 3,000 meters without losing",
        "Win 1,500 coins if you run more than 10,000 meters without losing",
        "Win 2,000 coins if you use the 2 power ups in the same run",
        "Win 3,000 coins if you eliminate one of each type of enemy",
        "Win 4,000 coins if you eliminate 5 enemies in a single run",
        "Win 8,000 coins if you eliminate 10 enemies in a single run",
    ];

    /// <summary>
    /// Goal and amount follow announceEs entry by entry, so a changed figure must be changed in
    /// both: index 9 says 8.000 coins for 10 enemies in each.
    /// </summary>
    public static readonly string[] winEs =
    [
        "Muy bien!, Ganaste 1.000 monedas por correr durante más de 3 minutos",
        "Genial!, Ganaste 2.000 monedas por correr durante más de 5 minutos",
        "Excelente!, Ganaste 10.000 monedas por correr durante más de 10 minutos",
        "Muy bien!, Ganaste 500 monedas por correr más de 1.000 metros sin perder",
        "Genial!, Ganaste 1.000 monedas por correr más de 3.000 metros sin perder",
        "Excelente!, Ganaste 1.500 monedas por correr más de 10.000 metros sin perder",
        "Muy bien!, Ganaste 2.000 monedas por utilizar los 2 power ups en la misma carrera",
        "Genial!, Ganaste 3.000 monedas por eliminar uno de cada tipo de enemigos",
        "Genial!, Ganaste 4.000 monedas por eliminar 5 enemigos en la misma carrera",
        "Excelente!, Ganaste 8.000 monedas por eliminar 10 enemigos en la misma carrera",
    ];

    public static readonly string[] winEn =
    [
        "Very good! You won 1,000 coins for running for more than 3 minutes",
        "Great! You won 2,000 coins for running for more than 5 minutes",
        "Excellent! You won 10,000 coins for running for more than 10 minutes",
        "Very well !, You won 500 coins for running more than 1,000 meters without losing",
        "Great! You won 1,000 coins for running more than 3,000 meters without losing",
        "Excellent !, You won 1,500 coins for running more than 10,000 meters without losing",
        "Very good !, You won 2,000 coins for using the 2 power ups in the same race",
        "Great! You won 3,000 coins for eliminating one of each type of enemy",
        "Great! You won 4,000 coins for eliminating 5 enemies in the same race",
        "Excellent! You won 8,000 coins for eliminating 10 enemies in the same race",
    ];
}
