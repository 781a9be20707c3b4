using System.Globalization;

namespace Quorvel.Server.Contract;

/// <summary>Format and size checks shared by every endpoint. Each returns null when the value is fine,
/// otherwise the reason, phrased for the error answer.</summary>
internal static class Fields
{
    public const int MaxNameLength = 64;
    public const int MaxEmailLength = 254;
    public const int MaxUrlLength = 512;
    public const int MaxIdLength = 20;
    public const int MaxDeviceIdLength = 128;
    /// <summary>Highest total (coins, counters, summed match counts) the service stores: the game keeps them in 32-bit
    /// integers and adds to them, so a stored total leaves room below 2^31 − 1.</summary>
    public const int MaxTotal = 2_000_000_000;
    public const int MaxStock = 1_000_000;
    public const int MaxMatchDelta = 10_000;

    /// <summary>A player or account id: 1–20 decimal digits without a leading zero.</summary>
    public static string? Id(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) return $"{key} is missing";
        if (value.Length > MaxIdLength) return $"{key} is too long";
        if (value[0] == '0') return $"{key} is not an id";
        foreach (var c in value) if (c is < '0' or > '9') return $"{key} is not an id";
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n <= 0) return $"{key} is not an id";
        return null;
    }

    /// <summary>Display text: no control characters and no ';' (the score service's row separator).</summary>
    public static string? Text(string key, string? value, int maxLength, bool allowEmpty = true)
    {
        if (value is null) return $"{key} is missing";
        if (value.Length == 0) return allowEmpty ? null : $"{key} is empty";
        if (value.Length > maxLength) return $"{key} is longer than {maxLength} characters";
        foreach (var c in value)
        {
            if (char.IsControl(c) || c == ';' || c == '\u2028' || c == '\u2029') return $"{key} holds a character that is not allowed";
        }
        if (HasLoneSurrogate(value)) return $"{key} is not valid text";
        return null;
    }

    /// <summary>A player's name as other players' games show it: display text without the labels' mark-up
    /// ("&lt;color=…&gt;", "&lt;b&gt;" …), which would restyle their screens.</summary>
    public static string? Name(string key, string? value)
    {
        if (Text(key, value, MaxNameLength) is { } error) return error;
        return HasMarkup(value!) ? $"{key} holds mark-up (<…>), which is not allowed in names" : null;
    }

    /// <summary>A tag as the game's labels read one: '&lt;', an optional '/', a letter, then anything up to '&gt;'.
    /// A lone "&lt;3" is plain text.</summary>
    public static bool HasMarkup(string s)
    {
        for (int i = s.IndexOf('<'); i >= 0 && i < s.Length; i = s.IndexOf('<', i + 1))
        {
            int j = i + 1;
            while (j < s.Length && (s[j] == ' ' || s[j] == '/')) j++;
            if (j < s.Length && char.IsLetter(s[j]) && s.IndexOf('>', j) > 0) return true;
        }
        return false;
    }

    public static string? Email(string key, string? value)
    {
        if (value is null) return $"{key} is missing";
        if (value.Length == 0) return null;
        if (value.Length > MaxEmailLength) return $"{key} is too long";
        foreach (var c in value) if (char.IsControl(c) || char.IsWhiteSpace(c) || c == ';' || c == '"') return $"{key} is not an e-mail address";
        var at = value.IndexOf('@');
        if (at <= 0 || at != value.LastIndexOf('@') || at == value.Length - 1) return $"{key} is not an e-mail address";
        return HasLoneSurrogate(value) ? $"{key} is not an e-mail address" : null;
    }

    /// <summary>A picture address: empty, "Null", or an absolute http(s) address.</summary>
    public static string? PictureUrl(string key, string? value, bool allowEmpty)
    {
        if (value is null) return $"{key} is missing";
        if (value.Length == 0) return allowEmpty ? null : $"{key} is empty";
        if (value == "Null") return null;
        if (value.Length > MaxUrlLength) return $"{key} is too long";
        foreach (var c in value) if (c <= ' ' || c >= '\u007f' || c == ';' || c == '"' || c == '<' || c == '>' || c == '\\') return $"{key} is not a picture address";
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(uri.Host))
            return $"{key} is not a picture address";
        return null;
    }

    /// <summary>A non-negative decimal integer (digits only) not above max.</summary>
    public static string? Count(string key, string? value, long max, out long result)
    {
        result = 0;
        if (string.IsNullOrEmpty(value)) return $"{key} is missing";
        if (value.Length > 19) return $"{key} is out of range";
        foreach (var c in value) if (c is < '0' or > '9') return $"{key} must be a non-negative whole number";
        if (!long.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out result) || result > max)
            return $"{key} is out of range";
        return null;
    }

    /// <summary>A non-negative decimal number with an optional fraction ("1234" or "1234.56"), '.' as separator.</summary>
    public static string? Decimal(string key, string? value, long max, out double result)
    {
        result = 0;
        if (string.IsNullOrEmpty(value)) return $"{key} is missing";
        if (value.Length > 24) return $"{key} is out of range";
        int dots = 0;
        foreach (var c in value)
        {
            if (c == '.') { dots++; continue; }
            if (c is < '0' or > '9') return $"{key} must be a non-negative number";
        }
        if (dots > 1 || value[0] == '.' || value[^1] == '.') return $"{key} must be a non-negative number";
        if (!double.TryParse(value, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out result) || double.IsNaN(result) || result > max)
            return $"{key} is out of range";
        return null;
    }

    public static string? Flag(string key, string? value)
        => value is "0" or "1" ? null : value is null ? $"{key} is missing" : $"{key} must be \"0\" or \"1\"";

    /// <summary>A device identifier: 1–128 of A–Z a–z 0–9 . _ : -</summary>
    public static string? DeviceId(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) return $"{key} is missing";
        if (value == "Null") return $"{key} is not a device id";
        if (value.Length > MaxDeviceIdLength) return $"{key} is too long";
        foreach (var c in value)
            if (!(c is >= 'a' and <= 'z' or >= 'A' and <= 'Z' or >= '0' and <= '9' or '.' or '_' or ':' or '-'))
                return $"{key} is not a device id";
        return null;
    }

    /// <summary>A country code as the game stores it: two capital letters, or "Null".</summary>
    public static string? Country(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) return $"{key} is missing";
        if (value == "Null") return null;
        return value.Length == 2 && value[0] is >= 'A' and <= 'Z' && value[1] is >= 'A' and <= 'Z' ? null : $"{key} is not a country code";
    }

    /// <summary>The first name a player signs up with: letters, digits, spaces and - ' . _</summary>
    public static string? FirstName(string key, string? value)
    {
        if (string.IsNullOrEmpty(value)) return $"{key} is missing";
        if (value.Length > 32) return $"{key} is longer than 32 characters";
        if (value.Trim().Length != value.Length) return $"{key} starts or ends with a space";
        foreach (var c in value)
            if (!(char.IsLetterOrDigit(c) || c is ' ' or '-' or '\'' or '.' or '_')) return $"{key} holds a character that is not allowed";
        return HasLoneSurrogate(value) ? $"{key} is not valid text" : null;
    }

    private static bool HasLoneSurrogate(string s)
    {
        for (int i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]))
            {
                if (i + 1 >= s.Length || !char.IsLowSurrogate(s[i + 1])) return true;
                i++;
            }
            else if (char.IsLowSurrogate(s[i])) return true;
        }
        return false;
    }
}
