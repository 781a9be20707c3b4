namespace Quorvel.Game;

/// <summary>The device's location service as the country detection uses it.</summary>
public interface ILocationService
{
    bool isEnabledByUser { get; }
    LocationStatus status { get; }
    double latitude { get; }
    double longitude { get; }
    void Start();
    void Stop();
}
