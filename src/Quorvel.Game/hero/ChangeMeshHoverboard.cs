/*
 * Each time it is enabled, finds the first list entry whose id equals Modules.codeSkisUse and puts
 * its mesh and material on a MeshRenderer; without a match the renderer stays as it was.
 */
using Quorvel.Engine;

namespace Quorvel.Game;

/// <summary>On a hoverboard model: when shown, the board takes the skin of the chosen hoverboard.</summary>
public sealed class ChangeMeshHoverboard : Component
{
    public List<SetupMeshHoverboard> listHoverboard = new();

    protected override void OnEnable()
    {
        SetupMeshHoverboard? skin = null;
        for (var i = 0; i < listHoverboard.Count; i++)
        {
            if (listHoverboard[i].id == Modules.codeSkisUse)
            {
                skin = listHoverboard[i];
                break;
            }
        }
        if (skin == null) return;
        // With a parent, only the parent's renderer is considered, not one on this object.
        var target = transform.parent != null ? transform.parent.gameObject : gameObject;
        var r = target.GetComponent<MeshRenderer>();
        if (r == null) return;
        if (skin.mesh != null) r.mesh = skin.mesh;
        if (skin.material != null) r.sharedMaterial = skin.material;
    }
}
