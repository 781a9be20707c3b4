using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>A loading marker over a picture that is still downloading; it goes once the picture is there.</summary>
public sealed class AutoDisableMe : Component
{
    public Image? imageCheck;

    protected override void FixedUpdate()
    {
        if (imageCheck != null && imageCheck.sprite != null) gameObject.SetActive(false);
    }
}
