namespace Quorvel.Engine;

/// <summary>An engine system owned by one loop; it hooks itself into the frame phases it needs.</summary>
public interface IEngineService
{
    void Attach(GameLoop loop);
}
