using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Attaches a copy of <see cref="objectCheck"/> as its child when it starts.</summary>
public sealed class AddChangeMesh : Component
{
    public GameObject? objectCheck;

    protected override void Start()
    {
        if (objectCheck == null) return;
        var copy = GameObject.Instantiate(objectCheck, transform);
        copy.SetActive(true);
    }
}
