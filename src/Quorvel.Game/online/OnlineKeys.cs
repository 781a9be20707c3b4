namespace Quorvel.Game;

/// <summary>Settings-store keys of the online client. Stored files rely on them: never rename.</summary>
public static class OnlineKeys
{
    // Credentials: kept only here, never logged or shown (the account key is shown once, at sign-up).
    public const string playerToken = "ServicePlayerToken";
    public const string deviceToken = "ServiceDeviceToken";
    public const string accountKey = "ServiceAccountKey";
    // The device id the service registered for score posts, when it is not this installation's own.
    public const string serviceDeviceId = "ServiceDeviceId";
    // A profile upload not yet delivered, and the id it belongs to.
    public const string pendingProfile = "PendingProfile";
    public const string pendingProfileId = "PendingProfileId";
    // Who is signed in, as last known: the name and picture go with uploads and score posts before the service answers.
    public const string userName = "ServiceUserName";
    public const string userPhoto = "ServiceUserPhoto";
    // The best score whose replay a score post has carried (or the service refused): the kept best run is sent once.
    public const string replayPostedScore = "ReplayPostedScore";
    // 1 once the player allows the location step of the country detection.
    public const string useLocation = "UseLocation";
}
