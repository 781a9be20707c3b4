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

    /// <summary>Puts <paramref name="parent"/> (and with <paramref name="includeChildren"/> all its descendants) on the named layer.</summary>
    public static void SetLayer(GameObject parent, string layerName, bool includeChildren)
    {
        var layer = LayerMask.NameToLayer(layerName);
        if (layer < 0)
        {
            Log.Once("layer-unknown:" + layerName, "SetLayer: no layer named " + layerName);
            return;
        }
        SetLayerTree(parent.transform, layer, includeChildren);
    }

    private static void SetLayerTree(Transform t, int layer, bool includeChildren)
    {
        t.gameObject.layer = layer;
        if (!includeChildren)
        {
            return;
        }
        for (var i = 0; i < t.childCount; i++)
        {
            SetLayerTree(t.GetChild(i), layer, true);
        }
    }

    /// <summary>Switches the renderers of a tree; a child named in <paramref name="nameStop"/> keeps its subtree as it is.</summary>
    public static void SetAllRenderer(Transform tran, List<string> nameStop, bool status)
    {
        var renderer = tran.GetComponent<Renderer>();
        if (renderer != null)
        {
            renderer.enabled = status;
        }
        for (var i = 0; i < tran.childCount; i++)
        {
            var child = tran.GetChild(i);
            if (!nameStop.Contains(child.name))
            {
                SetAllRenderer(child, nameStop, status);
            }
        }
    }
}
