/*
 * Checks the device id, which is kept in a file under the data folder, and the mapping from
 * culture names to SystemLanguage. Each test case works in a temporary folder of its own: the
 * constructor points the static DataFolder.Path at it, and Dispose restores the old path, clears
 * the other static hooks and deletes the folder. The id is read either through DeviceInfo, which
 * uses the current data folder, or through DeviceIdFile with an explicit path.
 */
using System.Globalization;

namespace Quorvel.Engine.Tests.Device;

public sealed class DeviceInfoTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "quorvel-device-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the path from before the
    /// test changed it.
    /// </summary>
    private readonly string oldData = DataFolder.Path;

    public DeviceInfoTests()
    {
        Directory.CreateDirectory(folder);
        DataFolder.Path = folder;
    }

    public void Dispose()
    {
        DataFolder.Path = oldData;
        DeviceInfo.SystemLanguageOverride = null;
        Log.Capture = null;
        Directory.Delete(folder, recursive: true);
    }

    private string IdFile => Path.Combine(folder, "device-id");

    [Fact]
    public void TheIdIsMadeOnceKeptOnDiskAndReadBackByTheNextRun()
    {
        var first = DeviceInfo.deviceUniqueIdentifier;

        Assert.Matches("^[0-9a-f]{32}$", first);
        Assert.Equal(first, DeviceInfo.deviceUniqueIdentifier);
        Assert.Equal(first, File.ReadAllText(IdFile));
        // A new process reads the file instead of its memory.
        Assert.Equal(first, DeviceIdFile.LoadOrCreate(IdFile));
        // No temporary file may stay beside the id once it has been written.
        Assert.False(File.Exists(IdFile + ".tmp"));
    }

    [Fact]
    public void AnotherDataFolderHasAnotherId()
    {
        var first = DeviceInfo.deviceUniqueIdentifier;
        var other = Path.Combine(folder, "other");
        // This folder does not exist yet, so asking for the id has to create it. The id also has
        // to follow the path: one remembered from the first folder must not be returned here.
        DataFolder.Path = other;
        var second = DeviceInfo.deviceUniqueIdentifier;

        Assert.NotEqual(first, second);
        Assert.Equal(second, File.ReadAllText(Path.Combine(other, "device-id")));
    }

    /// <summary>
    /// An id needs exactly 32 hex digits. The third case has 31, and the fourth has the right
    /// length but starts with two letters that are not hex.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Null")]
    [InlineData("0123456789abcdef0123456789abcde")]
    [InlineData("zz23456789abcdef0123456789abcdef")]
    [InlineData("\u0000\u0001binary")]
    public void AnUnreadableIdFileIsReplacedByAFreshId(string content)
    {
        File.WriteAllText(IdFile, content);
        var log = new List<string>();
        Log.Capture = log;

        var id = DeviceIdFile.LoadOrCreate(IdFile);

        Assert.Matches("^[0-9a-f]{32}$", id);
        // The fresh id replaces the bad content on disk, so the next run reads it instead of
        // making another.
        Assert.Equal(id, File.ReadAllText(IdFile));
        Assert.Contains(log, l => l.Contains("Device id file was unreadable"));
    }

    [Fact]
    public void AnIdWrittenWithSpacesOrCapitalsIsKept()
    {
        File.WriteAllText(IdFile, "  0123456789ABCDEF0123456789abcdef\n");
        // Trimming and lower-casing turn the content into a valid id, so the device keeps its
        // identity.
        Assert.Equal("0123456789abcdef0123456789abcdef", DeviceIdFile.LoadOrCreate(IdFile));
    }

    /// <summary>
    /// Names come in the culture form (es-ES) or the locale form (es_MX.UTF-8), and the encoding
    /// and the @ modifier are ignored. The language part decides, except for Chinese, where the
    /// script or region picks simplified or traditional and a bare zh stays Chinese. Unknown, empty
    /// and null names give Unknown.
    /// </summary>
    [Theory]
    [InlineData("en-US", SystemLanguage.English)]
    [InlineData("es-ES", SystemLanguage.Spanish)]
    [InlineData("es_MX.UTF-8", SystemLanguage.Spanish)]
    [InlineData("pt_BR.UTF-8@euro", SystemLanguage.Portuguese)]
    [InlineData("ru", SystemLanguage.Russian)]
    [InlineData("ar-SA", SystemLanguage.Arabic)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("ko_KR", SystemLanguage.Korean)]
    [InlineData("vi-VN", SystemLanguage.Vietnamese)]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh_CN.UTF-8", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("nb-NO", SystemLanguage.Norwegian)]
    [InlineData("sr-Latn-RS", SystemLanguage.SerboCroatian)]
    [InlineData("eu-ES", SystemLanguage.Basque)]
    [InlineData("C", SystemLanguage.Unknown)]
    [InlineData("POSIX", SystemLanguage.Unknown)]
    [InlineData("xx-YY", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    [InlineData(null, SystemLanguage.Unknown)]
    public void CultureAndLocaleNamesMapToLanguages(string? name, SystemLanguage expected) =>
        Assert.Equal(expected, DeviceInfo.LanguageOf(name));

    [Fact]
    public void TheSystemLanguageFollowsTheUiCultureUnlessOverridden()
    {
        var old = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo("es-ES");
            Assert.Equal(SystemLanguage.Spanish, DeviceInfo.systemLanguage);
            CultureInfo.CurrentUICulture = new CultureInfo("fr-FR");
            // The second culture shows at once, so the language must not be cached from the first
            // read.
            Assert.Equal(SystemLanguage.French, DeviceInfo.systemLanguage);
            DeviceInfo.SystemLanguageOverride = SystemLanguage.German;
            Assert.Equal(SystemLanguage.German, DeviceInfo.systemLanguage);
        }
        finally
        {
            // Only the culture needs restoring here, as Dispose clears the override.
            CultureInfo.CurrentUICulture = old;
        }
    }
}
