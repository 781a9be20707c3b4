using System.Globalization;

namespace Quorvel.Engine;

/// <summary>Facts about this machine and its user.</summary>
public static class DeviceInfo
{
    private static readonly object Gate = new();
    private static string? idPath;
    private static string? id;

    /// <summary>Replaces the detected language (tests, and a --language style option).</summary>
    public static SystemLanguage? SystemLanguageOverride { get; set; }

    /// <summary>
    /// A random id made on first use and kept in the data folder, so it stays the same across runs.
    /// It identifies this installation only; nothing about the hardware or the user goes into it.
    /// </summary>
    public static string deviceUniqueIdentifier
    {
        get
        {
            var path = DataFolder.File(DeviceIdFile.FileName);
            lock (Gate)
            {
                if (id == null || idPath != path)
                {
                    id = DeviceIdFile.LoadOrCreate(path);
                    idPath = path;
                }
                return id;
            }
        }
    }

    /// <summary>
    /// Puts a kept copy of the id back when its file is gone, before anything reads a new one.
    /// True when the file was missing and the copy was written.
    /// </summary>
    public static bool RestoreDeviceId(string kept)
    {
        var path = DataFolder.File(DeviceIdFile.FileName);
        lock (Gate)
        {
            if (File.Exists(path) || !DeviceIdFile.IsValid(kept)) return false;
            DeviceIdFile.Write(path, kept.ToLowerInvariant());
            id = null;
            return true;
        }
    }

    /// <summary>The user-interface language: the current UI culture, else LC_ALL / LC_MESSAGES / LANG.</summary>
    public static SystemLanguage systemLanguage
    {
        get
        {
            if (SystemLanguageOverride is { } forced) return forced;
            var fromCulture = LanguageNames.Parse(CultureInfo.CurrentUICulture.Name);
            if (fromCulture != SystemLanguage.Unknown) return fromCulture;
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                if (string.IsNullOrEmpty(v)) continue;
                return LanguageNames.Parse(v);
            }
            return SystemLanguage.Unknown;
        }
    }

    /// <summary>The language a culture or locale name ("es-ES", "pt_BR.UTF-8") stands for.</summary>
    public static SystemLanguage LanguageOf(string? cultureName) => LanguageNames.Parse(cultureName);
}
