/*
 * Boots the game with a chosen device language or position and reads back the stored country code.
 * FakeService plays the geocoder and FakeLocation the position source. Both are put in place
 * through static members before BootToMenu, so the game meets them as it starts. CleanUp puts the
 * static members back, since later tests in the same process would otherwise see them.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Online;

// The country code: from the device language at first start; from the position only when the player allowed it.
public class CountryDetectionTests : OnlineScope
{
    private const string France = "<GeocodeResponse><status>OK</status><result><address_component><short_name>FR</short_name>"
        + "<type>country</type></address_component></result></GeocodeResponse>";

    private readonly FakeService geocoder = new();
    private readonly string previousGeocoder = GetCountryPlayer.geocodeAddress;

    private static string Stored => SaveLoadData.LoadData(SaveKeys.codeCountry, true);

    [Theory]
    [InlineData(SystemLanguage.Spanish, "", "ES")]
    [InlineData(SystemLanguage.English, "Null", "US")]
    [InlineData(SystemLanguage.Greek, "", "JR")]
    [InlineData(SystemLanguage.Unknown, "", "Null")]
    [InlineData(SystemLanguage.Spanish, "DE", "DE")]
    public void TheFirstGuessComesFromTheDeviceLanguageAndAKnownCodeStays(SystemLanguage language, string before, string after)
    {
        DeviceInfo.SystemLanguageOverride = language;
        // An empty before leaves nothing stored, as at a first start; a stored "Null" still counts
        // as unknown, so English turns it into US.
        if (before.Length > 0) Store(SaveKeys.codeCountry, before);
        BootToMenu();
        Assert.Equal(after, Stored);
    }

    [Theory]
    [InlineData(true, LocationStatus.running, "FR")]
    [InlineData(false, LocationStatus.running, "US")]
    [InlineData(true, LocationStatus.failed, "US")]
    public void ThePositionReplacesTheGuessOnlyWhenAllowedAndFound(bool allowed, LocationStatus settles, string code)
    {
        geocoder.Answer("maps/api/geocode/xml", France);
        GetCountryPlayer.geocodeAddress = geocoder.BaseUrl;
        // After Start the status reads initializing twice before it settles, so the result takes
        // several polls.
        var location = new FakeLocation(48.85, 2.35, settles);
        DesktopLocation.Current = location;
        if (allowed) PlayerPrefs.SetInt(OnlineKeys.useLocation, 1);
        BootToMenu();
        var country = GameObject.Find("GetCountryPlayer")!.GetComponent<GetCountryPlayer>()!;
        Until(() => country.finished, "the country detection");
        Assert.Equal(code, Stored);
        // With permission and a running location exactly one request must arrive; in the other two
        // cases the count must differ from one.
        Assert.Equal(allowed && settles == LocationStatus.running, geocoder.Requests.Count == 1);
        // The location has to be stopped after a failure as well as after a fix.
        if (allowed) Assert.True(location.stopped);
    }

    protected override void CleanUp()
    {
        geocoder.Dispose();
        GetCountryPlayer.geocodeAddress = previousGeocoder;
        DesktopLocation.Current = new DesktopLocation();
    }
}
