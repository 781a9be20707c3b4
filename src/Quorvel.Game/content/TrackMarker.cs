using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Names the item code of a track marker (gate, tunnel start or end) so the pick-up content can give it its record.</summary>
public sealed class TrackMarker : Component
{
    public TypeItems typeItem;
}
