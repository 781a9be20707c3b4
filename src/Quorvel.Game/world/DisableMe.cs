using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Lets an animation event hide the object it runs on.</summary>
public sealed class DisableMe : Component
{
    public void DisableObjects() => gameObject.SetActive(false);
}
