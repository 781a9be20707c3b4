namespace Quorvel.Engine;

/// <summary>Fades a widget subtree and switches its pointer handling as a whole (dialogs, pages).</summary>
public sealed class CanvasGroup : Component
{
    public float alpha = 1f;
    /// <summary>When false, buttons and other controls below do not react.</summary>
    public bool interactable = true;
    /// <summary>When false, widgets below are not hit by the pointer; it passes to what lies beneath.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Whether every enabled group from <paramref name="go"/> up lets controls react.</summary>
    internal static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.transform; t != null; t = t.parent)
        {
            var list = t.gameObject.Components;
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i] is CanvasGroup g && g.isActiveAndEnabled && !g.interactable) return false;
            }
        }
        return true;
    }
}
