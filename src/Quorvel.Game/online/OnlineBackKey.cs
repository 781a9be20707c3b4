using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>Closes an online box with the back key, as its own close button would.</summary>
public sealed class OnlineBackKey : Component
{
    public Action? close;

    protected override void Update()
    {
        if (close != null && BackKey.Take()) close();
    }
}
