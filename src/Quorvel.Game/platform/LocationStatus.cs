namespace Quorvel.Game;

/// <summary>State of the device's location service.</summary>
public enum LocationStatus
{
    stopped,
    initializing,
    running,
    failed,
}
