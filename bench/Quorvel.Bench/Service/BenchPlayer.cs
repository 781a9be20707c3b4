namespace Quorvel.Bench.Service;

/// <summary>A seeded player; <see cref="Best"/> is the score its device posted last (it grows in the run).</summary>
internal sealed class BenchPlayer(string deviceId, string deviceToken, string faceId, string? userToken, long userId, long best, string country, string name)
{
    public string Name => name;
    public string DeviceId => deviceId;
    public string DeviceToken => deviceToken;
    public string FaceId => faceId;
    public string? UserToken => userToken;
    public long UserId => userId;
    public string Country => country;
    public long Best = best;
}
