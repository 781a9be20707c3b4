using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On a hoverboard template: its code, its price and where its description is in the text tables.</summary>
public sealed class SkisController : Component
{
    public string idSkis = "001";
    public float costSkis = 10000;
    // Index into the hoverboard descriptions.
    public int noteSkis;
    public Texture2D? iconSale;
}
