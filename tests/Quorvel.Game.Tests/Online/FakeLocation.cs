namespace Quorvel.Game.Tests.Online;

/// <summary>A location service that is switched on and has a fix after a few polls.</summary>
public sealed class FakeLocation(double lat, double lng, LocationStatus settlesTo = LocationStatus.running) : ILocationService
{
    private int polls;
    public bool started, stopped;

    public bool isEnabledByUser => true;
    public LocationStatus status => !started ? LocationStatus.stopped : polls++ < 2 ? LocationStatus.initializing : settlesTo;
    public double latitude => lat;
    public double longitude => lng;
    public void Start() => started = true;
    public void Stop() => stopped = true;
}
