namespace Quorvel.Game;

// Main menu labels: written for English and Spanish only, the two offered languages.
public static partial class AllLanguages
{
    public static readonly List<string> TitleTextMenu = EnglishSpanish("MENU", "MENÚ");
    public static readonly List<string> ButtonTextAvatar = EnglishSpanish("AVATAR", "AVATAR");
    public static readonly List<string> TitleTextAvatar = EnglishSpanish("AVATAR", "AVATAR");
    public static readonly List<string> SubButtonTextAvatar = EnglishSpanish("AVATAR", "AVATAR");
    public static readonly List<string> SubButtonTextArmor = EnglishSpanish("ARMOR", "ARMADURA");
    public static readonly List<string> SubButtonTextPowers = EnglishSpanish("POWERS", "PODERES");
    public static readonly List<string> ButtonTextPlay = EnglishSpanish("PLAY", "JUGAR");
    public static readonly List<string> ButtonTextChallenge = EnglishSpanish("CHALLENGE", "RETAR");
    public static readonly List<string> ButtonTextRanking = EnglishSpanish("RANKING", "CLASIFICACIÓN");
    public static readonly List<string> TitleTextSettings = EnglishSpanish("SETTINGS", "AJUSTES");
    public static readonly List<string> ButtonTextLanguage = EnglishSpanish("LANGUAGE", "IDIOMA");
    public static readonly List<string> ButtonTextTerms = EnglishSpanish("TERMS", "TÉRMINOS");
    public static readonly List<string> ButtonTextMusic = EnglishSpanish("MUSIC", "MÚSICA");

    private static List<string> EnglishSpanish(string english, string spanish)
    {
        var entries = Enumerable.Repeat("", countLanguage).ToList();
        entries[indexEnglish] = english;
        entries[indexSpanish] = spanish;
        return entries;
    }
}
