/*
 * Drives the service over HTTP the way the game does, and builds and reads the profile JSON those
 * calls carry. GameClient's endpoint methods pass through PostAsync to PostFieldsAsync, which
 * sends one form POST and returns the status and body as an Answer without judging them. Sign-up
 * and the device calls go further: they assert success and parse the body into an Account or
 * Device, whose tokens later calls need. Profiles starts from a full set of values, lets the
 * caller change some, and serialises them in contract order through GameClient.Json.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json;

namespace Quorvel.Server.Tests.Support;

public sealed record Answer(HttpStatusCode Status, string Text)
{
    /// <summary>
    /// Success is exactly 200; a redirect or another 2xx status counts as refused.
    /// </summary>
    public bool Ok => Status == HttpStatusCode.OK;
    public override string ToString() => $"{(int)Status} {Text}";
}

public sealed record Account(string Id, string FirstName, string Picture, string Token, string Key);

public sealed record Device(string Id, string Token);

/// <summary>Sends what the game sends: form posts with its field names, plus the access token.</summary>
public sealed class GameClient(HttpClient http)
{
    public HttpClient Http => http;

    /// <summary>
    /// A refusal by status comes back as an Answer, but a failed connection throws
    /// HttpRequestException and a client timeout TaskCanceledException. CrashLoad relies on this
    /// split to tell refused writes from broken ones.
    /// </summary>
    public async Task<Answer> PostFieldsAsync(string path, IEnumerable<KeyValuePair<string, string>> fields, string? token = null)
    {
        // The path has no leading slash and is resolved against the client's BaseAddress, so that
        // address must be set.
        using var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new FormUrlEncodedContent(fields) };
        if (token is not null) request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await http.SendAsync(request);
        return new Answer(response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>
    /// Fields go out in argument order, and a repeated key would be sent twice, since they are
    /// never put in a dictionary.
    /// </summary>
    public Task<Answer> PostAsync(string path, string? token, params (string Key, string Value)[] fields)
        => PostFieldsAsync(path, fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value)), token);

    public async Task<Account> SignUpAsync(string? name = null)
    {
        // Without a name the field is left out entirely, which the service can tell apart from an
        // empty one.
        var a = name is null ? await PostAsync("auth/signup", null) : await PostAsync("auth/signup", null, ("name", name));
        Assert.True(a.Ok, a.ToString());
        var j = JsonDocument.Parse(a.Text).RootElement;
        return new Account(j.GetProperty("id").GetString()!, j.GetProperty("first_name").GetString()!, j.GetProperty("picture").GetString()!,
            j.GetProperty("access_token").GetString()!, j.GetProperty("account_key").GetString()!);
    }

    /// <param name="playerToken">links the device to that player, whose picture its posts may then carry</param>
    public async Task<Device> RegisterDeviceAsync(string? deviceId = null, string? playerToken = null)
    {
        // Only the fields that were given are sent, so a test can also register with neither a
        // device id nor a player token.
        var fields = new List<(string, string)>();
        if (deviceId is not null) fields.Add(("deviceId", deviceId));
        if (playerToken is not null) fields.Add(("player_token", playerToken));
        var a = await PostAsync("auth/device", null, [.. fields]);
        Assert.True(a.Ok, a.ToString());
        var j = JsonDocument.Parse(a.Text).RootElement;
        return new Device(j.GetProperty("device_id").GetString()!, j.GetProperty("access_token").GetString()!);
    }

    /// <summary>Renews a registered device's token and links the device to the player of <paramref name="playerToken"/>.</summary>
    public async Task<Device> LinkDeviceAsync(Device device, string playerToken)
    {
        // The call is authorised by the device's present token. The new Device keeps the id and
        // carries the answered token, while the record passed in still holds the old one, so
        // callers should go on with the result.
        var a = await PostAsync("auth/device", device.Token, ("deviceId", device.Id), ("player_token", playerToken));
        Assert.True(a.Ok, a.ToString());
        return new Device(device.Id, JsonDocument.Parse(a.Text).RootElement.GetProperty("access_token").GetString()!);
    }

    /// <summary>
    /// The profile travels as one JSON string inside the form field Data, so it is JSON-encoded
    /// first and form-encoded after.
    /// </summary>
    public Task<Answer> SaveAsync(string token, string profileJson) => PostAsync("zr/salvar.php?", token, ("Data", profileJson));
    public Task<Answer> GetPlayerAsync(string token, string faceId) => PostAsync("zr/getplayer.php?", token, ("Id_Face", faceId));
    public Task<Answer> RankingAsync(string token, string user) => PostAsync("zr/ranking.php?", token, ("User", user));
    public Task<Answer> ChallengeListAsync(string token, string user) => PostAsync("zr/challengelist.php?", token, ("User", user));
    public Task<Answer> StatusAsync(string token, string user) => PostAsync("zr/status.php?", token, ("User", user));
    public Task<Answer> PendingAsync(string token, string user) => PostAsync("zr/pending.php?", token, ("User", user));

    /// <summary>
    /// The score is a JSON string here, not a number, because Json writes string values only.
    /// </summary>
    public Task<Answer> RetarAsync(string token, string applicant, string receiver, string score)
        => PostAsync("zr/retar.php?", token, ("Data", Json(("Applicant_Id", applicant), ("Receiver_Id", receiver), ("Applicant_Score", score))));

    public Task<Answer> FinishAsync(string token, string challenge, string score)
        => PostAsync("zr/finish.php?", token, ("Data", Json(("Id_challenge", challenge), ("Score", score))));

    /// <summary>The score post with the game's nine fields in the game's order.</summary>
    public Task<Answer> PostScoreAsync(Device device, string name, string avatar, long score, string country, int win = 0, int lose = 0, int fail = 0)
        => PostAsync("PostScoreQV.php", device.Token, ("table", "useQuorvel"), ("idUser", device.Id), ("name", name), ("avatar", avatar),
            ("score", score.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("country", country),
            ("win", win.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("lose", lose.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            ("fail", fail.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>
    /// The rankings are read without a token, unlike the score post, which needs the device's.
    /// </summary>
    public Task<Answer> TopWorldAsync(int limit = 30) => PostAsync("GetScoreQV.php", null, ("table", "useQuorvel"), ("limit", limit.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    public Task<Answer> TopCountryAsync(string country, int limit = 30) => PostAsync("GetScoreCountryQV.php", null, ("table", "useQuorvel"), ("limit", limit.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("country", country));
    public Task<Answer> TopMultiplayerAsync(int limit = 30) => PostAsync("GetDataMultiplayerQV.php", null, ("table", "useQuorvel"), ("limit", limit.ToString(System.Globalization.CultureInfo.InvariantCulture)));

    /// <summary>Compact JSON with keys in the given order, as the game's JSON writer produces.</summary>
    public static string Json(params (string Key, string Value)[] fields)
    {
        using var ms = new MemoryStream();
        // The writer buffers its output, so it has to be disposed, and thereby flushed, before the
        // stream is read; without the inner block ToArray could return incomplete JSON.
        using (var w = new Utf8JsonWriter(ms))
        {
            w.WriteStartObject();
            foreach (var (k, v) in fields) w.WriteString(k, v);
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(ms.ToArray());
    }
}

/// <summary>The game's profile record (37 keys in order) with test values.</summary>
public static class Profiles
{
    public static readonly string[] Keys = Contract.ProfileRecord.Keys;

    public static Dictionary<string, string> Values(string faceId, string name = "Ann")
    {
        // Each contract key first gets "0" and then some are overwritten, so a key added to the
        // contract is present here without further changes.
        var v = new Dictionary<string, string>();
        foreach (var k in Keys) v[k] = "0";
        v["Id_User"] = ""; v["FaceId"] = faceId; v["Name"] = name; v["Email"] = ""; v["Photo"] = "Null";
        v["Coins"] = "1500"; v["Score"] = "420"; v["Child_1"] = "1"; v["Child_2"] = "1"; v["Armor_3"] = "1";
        v["Wings"] = "3"; v["Shield"] = "1"; v["Rabbit"] = "2"; v["Run3Min"] = "4";
        return v;
    }

    /// <summary>
    /// Order comes from Keys, not from the dictionary. A missing key throws KeyNotFoundException,
    /// while an extra one is silently left out of the JSON.
    /// </summary>
    public static string Json(Dictionary<string, string> values) => GameClient.Json([.. Keys.Select(k => (k, values[k]))]);

    /// <summary>
    /// The change runs on a fresh dictionary just before serialising, so edits never leak between
    /// tests: v =&gt; v["Score"] = "0" replaces the default "420" for this one profile.
    /// </summary>
    public static string Json(string faceId, Action<Dictionary<string, string>>? change = null)
    {
        var v = Values(faceId);
        change?.Invoke(v);
        return Json(v);
    }

    /// <summary>Reads an answered profile and checks the key order.</summary>
    public static Dictionary<string, string> Read(string json)
    {
        var root = JsonDocument.Parse(json).RootElement;
        var keys = root.EnumerateObject().Select(p => p.Name).ToArray();
        // Comparing the sequences fails on a missing, extra, repeated or misplaced key, so the
        // dictionary below cannot meet a duplicate. GetString then throws if a value is a JSON
        // number instead of a string.
        Assert.Equal(Keys, keys);
        return root.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetString()!);
    }
}
