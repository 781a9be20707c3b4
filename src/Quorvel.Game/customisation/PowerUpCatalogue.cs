/*
 * Lists the power-up offers as one table, each entry tying a stock kind to its coin price and its
 * title and description in Spanish and English. The entries hold nothing that changes in play:
 * PowerUpOffer picks a language by a flag and reads the stock owned from Modules when the text is
 * asked for. Position in the table carries meaning, since the offers are grouped into pages by
 * order.
 */
namespace Quorvel.Game;

/// <summary>The eight power-ups in their fixed order, two to a page.</summary>
public static class PowerUpCatalogue
{
    /// <summary>
    /// Eight offers make four pages, the last starting at index 6; an odd number of offers would
    /// leave the last page one short.
    /// </summary>
    public const int perPage = 2;

    /// <summary>
    /// Arguments go by position, Spanish before English in both pairs; swapped texts would still
    /// compile and appear in the wrong language.
    /// </summary>
    public static readonly PowerUpOffer[] All =
    [
        new(StockKind.wings, 230, "Vuelo", "Fly",
            "Vuela para evitar obstáculos y enemigos mientras ganas monedas",
            "Fly to avoid obstacles and enemies while you earn coins"),
        new(StockKind.shields, 210, "Protección", "Protection",
            "Con este campo magnético de energía protégete de chocar, además ningún enemigo podrá hacerte daño.",
            "With this magnetic field of energy protect yourself from crashing, also no enemy can hurt you."),
        new(StockKind.armageddons, 200, "Juicio Final", "Armageddon",
            "Elimina hasta tres obstáculos con esta super bola destructora",
            "Eliminate up to three obstacles with this super destructive ball"),
        new(StockKind.fireballs, 195, "Bola de Fuego", "Fireballs",
            "Deshazte de 4 tipos de monstruos utilizando esta genial ráfaga de bolas de fuego",
            "Get rid of 4 types of monsters using this great blast of fireballs"),
        new(StockKind.superPunch, 190, "Super Puños", "Super Punchs",
            "Acaba con cualquier obtáculo que se te atraviese en el camino",
            "Finish any obstacle that crosses you on the way"),
        new(StockKind.curveBall, 185, "Bola Curva", "Curve Ball",
            "Elimina a esos molestos monstruos de tentáculos con esta magnífica bola curva",
            "Eliminate those annoying tentacle monsters with this magnificent curved ball"),
        new(StockKind.superKick, 180, "Super Patada", "Super Kick",
            "Utiliza un balón de futbol para destrozar a cualquier cosa repugnante que te encuentres",
            "Use a soccer ball to destroy any disgusting thing you find"),
        new(StockKind.savior, 175, "Salvador", "Savior",
            "Destruye todo lo que hay en tan solo una fracción de segundo",
            "Destroy everything in a fraction of a second"),
    ];
}
