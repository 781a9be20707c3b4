/*
 * Keeps a country code in the settings under nameVarCodeCountry. Start fills it from the device
 * language when no usable code is stored, then either finishes or starts a coroutine that reads
 * the position, asks the geocoding service and overwrites the code with the country CountryOf
 * finds in the reply. No position, a request error or a reply without a country leaves the stored
 * code as it was; finished turns true at the end of each of these paths.
 */
using System.Collections;
using System.Globalization;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>
/// Works out the country code the score service groups by: first from the device language, then,
/// only when the player allowed it and the device has a location service, from the position.
/// </summary>
public partial class GetCountryPlayer : Component
{
    public string nameVarCodeCountry = SaveKeys.codeCountry;
    // Base address of the reverse-geocoding service (a setting).
    public static string geocodeAddress = "https://maps.googleapis.com/";
    public bool finished;

    protected override void Start()
    {
        var code = SaveLoadData.LoadData(nameVarCodeCountry, true);
        // "Null" is what ToCountryCode gives for an unmapped language, so it counts as missing and
        // is looked up again at the next start; another stored code is kept.
        if (code.Length == 0 || code == "Null")
        {
            SaveLoadData.SaveData(nameVarCodeCountry, ToCountryCode(DeviceInfo.systemLanguage), true);
            SaveLoadData.Flush();
        }
        var location = DesktopLocation.Current;
        if (PlayerPrefs.GetInt(OnlineKeys.useLocation) == 1 && location.isEnabledByUser) StartCoroutine(getGeographicalCoordinatesRoutine());
        else finished = true;
    }

    public IEnumerator getGeographicalCoordinatesRoutine()
    {
        var location = DesktopLocation.Current;
        location.Start();
        // Up to 20 waits of one real second; a location service still initializing after them is
        // handled like a failed one.
        for (var i = 0; i < 20 && location.status == LocationStatus.initializing; i++) yield return new WaitForSecondsRealtime(1.0f);
        if (location.status != LocationStatus.running)
        {
            location.Stop();
            finished = true;
            yield break;
        }
        // With a decimal comma, 48.5 would become "48,5" and break the comma-separated latlng
        // pair.
        var lat = location.latitude.ToString(CultureInfo.InvariantCulture);
        var lng = location.longitude.ToString(CultureInfo.InvariantCulture);
        location.Stop();
        var url = geocodeAddress + "maps/api/geocode/xml?latlng=" + lat + "," + lng + "&sensor=true";
        Log.Info("Geocoding request: " + url);
        using var request = WebRequest.Get(url, null, Modules.maxTime);
        yield return request;
        if (request.error == null)
        {
            var country = CountryOf(request.text);
            if (country != null)
            {
                SaveLoadData.SaveData(nameVarCodeCountry, country, true);
                SaveLoadData.Flush();
            }
        }
        finished = true;
    }

    /// <summary>The short name of the first "country" component of the first result, or null.</summary>
    public static string? CountryOf(string xml)
    {
        var doc = XmlDocumentReader.Load(xml);
        if (doc == null) return null;
        var status = doc.GetElementsByTagName("status");
        if (status.Count == 0 || status[0].InnerText != "OK") return null;
        var results = doc.GetElementsByTagName("result");
        if (results.Count == 0) return null;
        foreach (System.Xml.XmlNode component in results[0].ChildNodes)
        {
            if (component.Name != "address_component") continue;
            // Relies on short_name standing before type: "FR" followed by type "country" returns
            // "FR". A component can carry several types, so the scan goes on past those that do
            // not match.
            string? shortName = null;
            foreach (System.Xml.XmlNode child in component.ChildNodes)
            {
                if (child.Name == "short_name") shortName = child.FirstChild?.InnerText;
                else if (child.Name == "type" && child.FirstChild?.InnerText == "country") return shortName;
            }
        }
        return null;
    }
}
