namespace Quorvel.Engine;

/// <summary>
/// An effect on the text of its own object (a colour gradient, say). Each time the text is drawn,
/// <see cref="ModifyMesh"/> gets the character boxes with the text's colours and may recolour them;
/// the top and bottom colour of each box are drawn as a vertical shade.
/// </summary>
public abstract class BaseMeshEffect : Component
{
    public Graphic? graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(TextGeometry geometry);
}
