namespace Quorvel.Game;

/// <summary>
/// Something a chunk sets up each time it is placed: a barrier (<see cref="BarrierController"/>) or a
/// pick-up (ItemInformation). The chunk only needs the set-up call, so both share this contract.
/// </summary>
public interface ITrackContent
{
    void CallStart();
}
