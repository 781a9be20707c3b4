namespace Quorvel.Game;

/// <summary>The device registration's answer: the id scores are posted under and its token.</summary>
public sealed class DeviceAnswer
{
    public string device_id = "";
    public string access_token = "";
}
