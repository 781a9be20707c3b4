using Quorvel.Engine;

namespace Quorvel.Game;

public static partial class Modules
{
    /// <summary>Depth-first search under <paramref name="obj"/> in child order for a descendant named <paramref name="name"/>.</summary>
    public static Transform? GetChildObject(Transform obj, string name)
    {
        for (var i = 0; i < obj.childCount; i++)
        {
            var child = obj.GetChild(i);
            if (child.name == name)
            {
                return child;
            }
            var found = GetChildObject(child, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }
}
