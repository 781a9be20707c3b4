/*
 * Places objects in a tree: each transform stores position, rotation and scale relative to its
 * parent, and works out its world matrix when that is first read after a change. The local setters
 * mark the transform and its descendants dirty, and reading localToWorldMatrix rebuilds dirty
 * matrices up the parent chain and caches them. World setters convert their value into the
 * parent's space and go through the local ones. The parent link and the parent's child list must
 * agree, so SetParentRaw and DetachFromParent change both, while SetParent adds the cycle check,
 * scene membership and the kept world placement.
 */
using System.Numerics;

namespace Quorvel.Engine;

/// <summary>Placement of an object: local values relative to the parent, world values derived on demand.</summary>
public sealed class Transform : Component
{
    [CloneIgnore] private Transform? parentT;
    [CloneIgnore] private readonly List<Transform> children = new();
    private Vector3 localPos;
    private Quaternion localRot = Quaternion.Identity;
    private Vector3 localScl = Vector3.One;
    [CloneIgnore] private Matrix4x4 world = Matrix4x4.Identity;
    /// <summary>
    /// True while the cached world matrix is stale. A rebuild reads the parent's matrix too, so a
    /// clean transform has clean ancestors.
    /// </summary>
    [CloneIgnore] private bool dirty = true;

    internal void AttachTo(GameObject go) => Attach(go);

    public Transform? parent
    {
        get => parentT;
        set => SetParent(value, true);
    }

    public int childCount => children.Count;
    public Transform GetChild(int index) => children[index];

    /// <summary>Makes room for <paramref name="count"/> children, so objects parented here later do not grow the list.</summary>
    public void ReserveChildren(int count) => children.EnsureCapacity(count);
    public Transform root => parentT == null ? this : parentT.root;

    public int GetSiblingIndex() => parentT == null ? 0 : parentT.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (parentT == null) return;
        // Removing first makes the clamp use the shortened list: among 3 children, int.MaxValue
        // becomes 2, which is the end.
        parentT.children.Remove(this);
        parentT.children.Insert(Math.Clamp(index, 0, parentT.children.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>A direct child by name, or a path of child names separated by '/'.</summary>
    public Transform? Find(string nameOrPath)
    {
        var t = this;
        var path = nameOrPath.AsSpan();
        // Parts are read in place: a lookup allocates nothing.
        foreach (var range in path.Split('/'))
        {
            var part = path[range];
            // Empty parts are skipped, so "/a//b/" finds the same object as "a/b", and an empty
            // path gives this transform.
            if (part.IsEmpty) continue;
            Transform? next = null;
            foreach (var c in t.children)
            {
                if (part.SequenceEqual(c.gameObject.name)) { next = c; break; }
            }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    public Vector3 localPosition { get => localPos; set { localPos = value; MarkDirty(); } }
    public Quaternion localRotation { get => localRot; set { localRot = Quaternion.Normalize(value); MarkDirty(); } }
    public Vector3 localScale { get => localScl; set { localScl = value; MarkDirty(); } }
    public Vector3 localEulerAngles { get => Rotations.ToEuler(localRot); set => localRotation = Rotations.Euler(value); }

    public Vector3 position
    {
        get => localToWorldMatrix.Translation;
        set => localPosition = parentT == null ? value : parentT.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // Not cached: each read walks up to the root. The right-hand factor applies first, so the
        // local rotation comes before the parent's.
        get => parentT == null ? localRot : Quaternion.Normalize(parentT.rotation * localRot);
        set => localRotation = parentT == null ? value : Quaternion.Inverse(parentT.rotation) * value;
    }

    public Vector3 eulerAngles { get => Rotations.ToEuler(rotation); set => rotation = Rotations.Euler(value); }

    /// <summary>World scale, ignoring skew from rotated non-uniform parents.</summary>
    public Vector3 lossyScale => parentT == null ? localScl : parentT.lossyScale * localScl;

    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);
    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (dirty)
            {
                // Vectors are rows here, so the leftmost factor applies first: scale, rotation,
                // translation, then the parent's matrix.
                var local = Matrix4x4.CreateScale(localScl) * Matrix4x4.CreateFromQuaternion(localRot) * Matrix4x4.CreateTranslation(localPos);
                world = parentT == null ? local : local * parentT.localToWorldMatrix;
                dirty = false;
            }
            return world;
        }
    }

    /// <summary>
    /// A matrix without an inverse, as from a zero scale, gives identity, and InverseTransformPoint
    /// then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix => Matrix4x4.Invert(localToWorldMatrix, out var inv) ? inv : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 p) => Vector3.Transform(p, localToWorldMatrix);
    public Vector3 InverseTransformPoint(Vector3 p) => Vector3.Transform(p, worldToLocalMatrix);
    /// <summary>
    /// Uses the rotation alone, so neither position nor scale affects a direction.
    /// </summary>
    public Vector3 TransformDirection(Vector3 d) => Vector3.Transform(d, rotation);
    public Vector3 InverseTransformDirection(Vector3 d) => Vector3.Transform(d, Quaternion.Inverse(rotation));

    public void Translate(Vector3 delta, bool worldSpace = false) =>
        position += worldSpace ? delta : TransformDirection(delta);

    public void Rotate(Vector3 eulerDegrees, bool worldSpace = false)
    {
        var q = Rotations.Euler(eulerDegrees);
        // On the left, q turns about the world axes; on the right, as below, about the object's
        // own axes.
        if (worldSpace) rotation = q * rotation;
        else localRotation = localRot * q;
    }

    public void LookAt(Vector3 target) => rotation = Rotations.LookRotation(target - position);

    /// <summary>Re-parents; with <paramref name="worldPositionStays"/> the world placement is kept.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentT) return;
        // The walk starts at the new parent itself, so passing this transform also throws, and it
        // runs before anything is changed.
        for (var p = newParent; p != null; p = p.parentT)
        {
            if (p == this) throw new InvalidOperationException("A transform cannot be its own ancestor.");
        }
        // Read while the old parent is still attached; after detaching, these would give the local
        // values.
        var worldPos = position;
        var worldRot = rotation;
        var worldScale = lossyScale;
        var go = gameObject;
        var oldScene = go.owningScene;

        // Only roots are listed in the scene directly. A transform without a parent reaches this
        // point only when it is gaining one.
        if (parentT != null) DetachFromParent();
        else oldScene?.RemoveRoot(go);

        if (newParent != null)
        {
            SetParentRaw(newParent);
            var newScene = newParent.gameObject.owningScene;
            if (newScene != oldScene) go.SetSceneRecursive(newScene);
        }
        else
        {
            // An object with no scene joins the running loop's creation target; without that
            // either, it belongs to no scene.
            var target = oldScene ?? GameLoop.Current?.Scenes.CreationTarget;
            target?.AddRoot(go);
            go.SetSceneRecursive(target);
        }

        if (worldPositionStays)
        {
            // These setters convert through the current parent, so they must run after the new one
            // is attached.
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 6 under a parent scale of 2 becomes a local 3; a parent scale of 0
            // keeps the 6.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        MarkDirty();
        go.RefreshHierarchy();
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    internal void SetParentRaw(Transform p)
    {
        parentT = p;
        p.children.Add(this);
        MarkDirty();
    }

    internal void DetachFromParent()
    {
        parentT?.children.Remove(this);
        parentT = null;
        MarkDirty();
    }

    private void MarkDirty()
    {
        // A dirty leaf has nothing left to mark. With children the walk covers the whole subtree,
        // even if this transform was already dirty.
        if (dirty && children.Count == 0) return;
        dirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirtyDeep();
    }

    private void MarkDirtyDeep()
    {
        dirty = true;
        for (var i = 0; i < children.Count; i++) children[i].MarkDirtyDeep();
    }
}
