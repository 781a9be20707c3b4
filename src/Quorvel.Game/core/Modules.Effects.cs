using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>The floating "+points" effect is not shown; callers may call this freely.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, Transform? parent, float timeDestroy)
    {
    }
}
