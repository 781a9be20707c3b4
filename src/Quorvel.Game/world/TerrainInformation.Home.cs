using Quorvel.Engine;

namespace Quorvel.Game;

// Where each content object sits in the chunk's tree when the pool builds it. A run moves some away (a
// magnet pulls a coin out and hangs it back last), so every placement puts them back: a chunk then
// looks the same to the next run whatever earlier runs did with it.
public sealed partial class TerrainInformation
{
    private readonly List<GameObject> homeObjects = new();
    private readonly List<Transform> homeParents = new();
    private readonly List<int> homeIndices = new();

    private void NoteHomes()
    {
        homeObjects.Clear();
        homeParents.Clear();
        homeIndices.Clear();
        for (var i = 0; i < listInsteads.Count; i++) NoteHome(listInsteads[i]);
        for (var i = 0; i < listDisplays.Count; i++) NoteHome(listDisplays[i]);
    }

    private void NoteHome(GameObject obj)
    {
        var parent = obj.transform.parent;
        if (parent == null) return;
        var index = obj.transform.GetSiblingIndex();
        var at = homeIndices.Count;
        while (at > 0 && homeIndices[at - 1] > index) at--;
        homeObjects.Insert(at, obj);
        homeParents.Insert(at, parent);
        homeIndices.Insert(at, index);
    }

    /// <summary>Hangs every content object back under its own parent at its own place.</summary>
    internal void RestoreHomes()
    {
        // Noted lowest place first, so each lands where it was and strays (a sparkle) end up after them.
        for (var i = 0; i < homeObjects.Count; i++)
        {
            var obj = homeObjects[i];
            var parent = homeParents[i];
            if (obj.IsDestroyed || parent.IsDestroyed) continue;
            // A coin still flying to the magnet when the chunk went would stay "pulled", never to be shown again.
            var pull = obj.GetComponent<MoveToMagnet>();
            if (pull != null && pull.enabled) pull.DestroyMe();
            var t = obj.transform;
            if (t.parent != parent) t.SetParent(parent, false);
            t.SetSiblingIndex(homeIndices[i]);
        }
    }
}
