namespace Quorvel.Game;

/// <summary>The desktop has no location service: it is always switched off.</summary>
public sealed class DesktopLocation : ILocationService
{
    public static ILocationService Current { get; set; } = new DesktopLocation();

    public bool isEnabledByUser => false;
    public LocationStatus status => LocationStatus.stopped;
    public double latitude => 0;
    public double longitude => 0;

    public void Start()
    {
    }

    public void Stop()
    {
    }
}
