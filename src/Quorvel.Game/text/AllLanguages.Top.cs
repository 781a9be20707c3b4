/*
 * Holds score, ranking, login and loading texts, each an 11-entry list that TextTables.Key builds
 * from the field's name. A name found in no language file still gives a full list, but of empty
 * strings, with the gaps logged.
 */
namespace Quorvel.Game;

// Achievement page, rankings and loading.
public static partial class AllLanguages
{
    /// <summary>
    /// Get(topScore, 4) returns the Spanish entry, already filled with English if es.json lacks it;
    /// index 11 is out of range and returns entry 0.
    /// </summary>
    public static readonly List<string> topScore = TextTables.Key(nameof(topScore));
    public static readonly List<string> topNoName = TextTables.Key(nameof(topNoName));
    public static readonly List<string> topDoubleCoin = TextTables.Key(nameof(topDoubleCoin));
    public static readonly List<string> topLoading = TextTables.Key(nameof(topLoading));
    public static readonly List<string> topTopFriend = TextTables.Key(nameof(topTopFriend));
    public static readonly List<string> topTopCountry = TextTables.Key(nameof(topTopCountry));
    public static readonly List<string> topTopWorld = TextTables.Key(nameof(topTopWorld));
    public static readonly List<string> topTopMultiplayer = TextTables.Key(nameof(topTopMultiplayer));
    public static readonly List<string> topLoginFacebook = TextTables.Key(nameof(topLoginFacebook));
    public static readonly List<string> topNoteGetStart = TextTables.Key(nameof(topNoteGetStart));
    public static readonly List<string> topNoteGetEnd = TextTables.Key(nameof(topNoteGetEnd));
}
