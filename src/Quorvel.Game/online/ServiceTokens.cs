using System.Collections;
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Getting and renewing the two tokens: the device's (score posts) and the player's (own profile and challenges).</summary>
public static class ServiceTokens
{
    /// <summary>The id this installation posts its scores under.</summary>
    public static string DeviceId()
    {
        var registered = PlayerPrefs.GetString(OnlineKeys.serviceDeviceId);
        return registered.Length > 0 ? registered : DeviceInfo.deviceUniqueIdentifier;
    }

    public static void Forget(ServiceAccess access)
    {
        if (access == ServiceAccess.player) PlayerPrefs.DeleteKey(OnlineKeys.playerToken);
        if (access == ServiceAccess.device) PlayerPrefs.DeleteKey(OnlineKeys.deviceToken);
    }

    public static IEnumerator Renew(ServiceAccess access) => access switch
    {
        ServiceAccess.device => RenewDevice(),
        ServiceAccess.player => RenewPlayer(),
        _ => Nothing(),
    };

    private static IEnumerator Nothing()
    {
        yield break;
    }

    // The registration in flight: a second one waits for it, so two answers cannot leave a token of one id with another id.
    private static WebRequest? deviceRequest;

    private static IEnumerator RenewDevice()
    {
        // The request ends by itself (its time limit), whatever becomes of the routine that sent it.
        while (deviceRequest != null && !deviceRequest.isDone) yield return null;
        var answer = new ServiceAnswer();
        yield return RegisterDevice(DeviceId(), answer);
        if (answer.status is 401 or 403 or 409)
        {
            // The id is held by a token this installation lost: the service gives a fresh id.
            PlayerPrefs.DeleteKey(OnlineKeys.deviceToken);
            answer = new ServiceAnswer();
            yield return RegisterDevice("", answer);
        }
        if (!answer.ok)
        {
            Log.Info("Device registration failed: " + (answer.error ?? "HTTP " + answer.status));
            yield break;
        }
        var device = Engine.JsonRecord.FromJson<DeviceAnswer>(answer.text);
        if (device == null || device.access_token.Length == 0 || device.device_id.Length == 0) yield break;
        if (device.device_id != DeviceInfo.deviceUniqueIdentifier) PlayerPrefs.SetString(OnlineKeys.serviceDeviceId, device.device_id);
        PlayerPrefs.SetString(OnlineKeys.deviceToken, device.access_token);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Registers (or renews) the device; with a signed-in player the device is linked to that player, so its
    /// score posts may carry the player's picture.
    /// </summary>
    private static IEnumerator RegisterDevice(string deviceId, ServiceAnswer answer)
    {
        if (!ServiceClient.hasService)
        {
            answer.Fail("No game service");
            yield break;
        }
        var form = new WebForm();
        if (deviceId.Length > 0) form.AddField("deviceId", deviceId);
        var player = ServiceClient.Token(ServiceAccess.player);
        if (player.Length > 0) form.AddField("player_token", player);
        using var request = WebRequest.Post(ServiceClient.Url("auth/device"), form, ServiceClient.Headers(ServiceClient.Token(ServiceAccess.device)), Modules.maxTime);
        deviceRequest = request;
        yield return request;
        answer.From(request);
        ServiceClient.Note(answer);
    }

    /// <summary>After a sign-in: the device is linked to the player (renewing its token), so the score posts show the player's picture.</summary>
    public static IEnumerator LinkDevice() => RenewDevice();

    private static IEnumerator RenewPlayer()
    {
        var key = PlayerPrefs.GetString(OnlineKeys.accountKey);
        if (key.Length == 0) yield break;
        var answer = new ServiceAnswer();
        yield return SignIn(key, "", answer);
    }

    /// <summary>Resumes an account by its key; on success the token and key are stored.</summary>
    public static IEnumerator SignIn(string accountKey, string name, ServiceAnswer answer)
    {
        var form = new WebForm();
        form.AddField("account_key", accountKey);
        if (name.Length > 0) form.AddField("name", name);
        yield return ServiceClient.Post("auth/signin", form, ServiceAccess.none, answer);
        if (answer.ok) Keep(answer.text, accountKey);
    }

    /// <summary>Creates an account under a first name (the service picks one when empty).</summary>
    public static IEnumerator SignUp(string name, ServiceAnswer answer)
    {
        var form = new WebForm();
        if (name.Length > 0) form.AddField("name", name);
        yield return ServiceClient.Post("auth/signup", form, ServiceAccess.none, answer);
        if (answer.ok) Keep(answer.text, null);
    }

    /// <summary>The account of the last sign-in answer, or null when it was not one.</summary>
    public static AccountAnswer? Account(ServiceAnswer answer)
    {
        if (!answer.ok) return null;
        var account = Engine.JsonRecord.FromJson<AccountAnswer>(answer.text);
        return account == null || account.id.Length == 0 || account.access_token.Length == 0 ? null : account;
    }

    private static void Keep(string text, string? accountKey)
    {
        var account = Engine.JsonRecord.FromJson<AccountAnswer>(text);
        if (account == null || account.access_token.Length == 0) return;
        PlayerPrefs.SetString(OnlineKeys.playerToken, account.access_token);
        var key = accountKey ?? account.account_key;
        if (key.Length > 0) PlayerPrefs.SetString(OnlineKeys.accountKey, key);
        PlayerPrefs.Save();
    }

    /// <summary>Signing out: the token stops working on the service (when it answers) and both are forgotten here.</summary>
    public static IEnumerator SignOut()
    {
        var token = ServiceClient.Token(ServiceAccess.player);
        PlayerPrefs.DeleteKey(OnlineKeys.playerToken);
        PlayerPrefs.DeleteKey(OnlineKeys.accountKey);
        PlayerPrefs.Save();
        if (token.Length == 0 || !ServiceClient.hasService) yield break;
        using var request = WebRequest.Post(ServiceClient.Url("auth/signout"), new WebForm(), ServiceClient.Headers(token), Modules.maxTime);
        yield return request;
    }
}
