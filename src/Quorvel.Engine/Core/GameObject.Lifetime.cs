/*
 * Ends, moves and copies game objects. Destroy normally queues its target on the current game
 * loop, which later calls DestroyNow or RemoveComponentNow to run the callbacks and cut the target
 * out of its tree or component list. Instantiate has CloneBuilder make a parentless copy, then
 * PlaceClone gives it a parent or scene and refreshes it. Both teardown paths mark a component
 * destroyed before its OnDestroy runs, and that flag keeps a repeated teardown out.
 */
using System.Numerics;

namespace Quorvel.Engine;

public sealed partial class GameObject
{
    /// <summary>Destroys an object at the end of the frame (or after a delay in game seconds).</summary>
    public static void Destroy(GameObject? go, float delay = 0f)
    {
        if (go == null || go.destroyed) return;
        var loop = GameLoop.Current;
        // Templates, and objects destroyed while no loop is current, go at once and the delay is
        // ignored.
        if (loop == null || go.IsTemplate)
        {
            go.DestroyNow();
            return;
        }
        loop.QueueDestroy(go, null, delay);
    }

    /// <summary>Removes a component at the end of the frame.</summary>
    public static void Destroy(Component? c, float delay = 0f)
    {
        if (c == null || c.destroyed) return;
        if (c is Transform) throw new InvalidOperationException("A transform cannot be removed from its object.");
        var loop = GameLoop.Current;
        if (loop == null) c.gameObject.RemoveComponentNow(c);
        else loop.QueueDestroy(null, c, delay);
    }

    /// <summary>Keeps a root object alive across scene loads.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        var loop = GameLoop.Current ?? throw new InvalidOperationException("No game loop is running.");
        // Scenes hold root objects, so passing a child moves the whole tree it belongs to.
        var root = go.transform.root.gameObject;
        if (root.owningScene == loop.Scenes.Persistent) return;
        root.owningScene?.RemoveRoot(root);
        loop.Scenes.Persistent.AddRoot(root);
        root.SetSceneRecursive(loop.Scenes.Persistent);
        root.RefreshHierarchy();
    }

    /// <summary>
    /// Each object stores its own scene, so a move must update the whole subtree.
    /// </summary>
    internal void SetSceneRecursive(Scene? s)
    {
        owningScene = s;
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.SetSceneRecursive(s);
    }

    internal void DestroyNow()
    {
        if (destroyed) return;
        // Deactivate the subtree first so OnDisable runs before OnDestroy, as components expect.
        var wasLive = IsLive;
        // Set before any callback can run, so a nested DestroyNow on this object returns at the
        // check above.
        destroyed = true;
        if (wasLive) RefreshHierarchy();
        CallDestroy(wasLive);
        // A child is held by its parent and a root by its scene. The scene reference is cleared
        // last because RemoveRoot is reached through it.
        if (transform.parent != null) transform.DetachFromParent();
        else owningScene?.RemoveRoot(this);
        SetSceneRecursive(null);
    }

    /// <summary>
    /// Tears down this object's components in list order, then its children, so a parent's
    /// OnDestroy comes before theirs. Components that never awoke, or whose tree was not live, get
    /// no OnDestroy.
    /// </summary>
    private void CallDestroy(bool wasLive)
    {
        destroyed = true;
        var loop = GameLoop.Current;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.destroyed) continue;
            if (c.enabledCalled)
            {
                // Cleared before OnDisable, so that code reading isActiveAndEnabled in the
                // callback gets false.
                c.enabledCalled = false;
                loop?.Unregister(c);
                loop?.Guard(c, static x => x.OnDisable());
            }
            c.MarkDestroyed();
            if (loop != null)
            {
                // Delayed calls and routines are dropped before OnDestroy, so none made earlier
                // outlives the component.
                loop.Invokes.Cancel(c, null);
                loop.Routines.StopAll(c);
                if (wasLive && c.awoken) loop.Guard(c, static x => x.OnDestroy());
            }
        }
        for (var i = 0; i < transform.childCount; i++) transform.GetChild(i).gameObject.CallDestroy(wasLive);
    }

    internal void RemoveComponentNow(Component c)
    {
        if (c.destroyed) return;
        var loop = GameLoop.Current;
        if (c.enabledCalled)
        {
            c.enabledCalled = false;
            loop?.Unregister(c);
            loop?.Guard(c, static x => x.OnDisable());
        }
        var awoken = c.awoken;
        c.MarkDestroyed();
        if (loop != null)
        {
            loop.Invokes.Cancel(c, null);
            loop.Routines.StopAll(c);
            if (awoken) loop.Guard(c, static x => x.OnDestroy());
        }
        // Removed last, and the owner is left set, so OnDisable and OnDestroy can still use
        // gameObject and find the component's siblings.
        components.Remove(c);
    }

    /// <summary>Deep copy of a template or live object, named "&lt;name&gt;(Clone)", placed under <paramref name="parent"/> or in the active scene.</summary>
    public static GameObject Instantiate(GameObject original, Transform? parent = null)
    {
        var clone = CloneBuilder.Build(original);
        clone.name = original.name + "(Clone)";
        clone.PlaceClone(parent);
        return clone;
    }

    /// <summary>Clones and sets the world position and rotation.</summary>
    public static GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var clone = CloneBuilder.Build(original);
        clone.name = original.name + "(Clone)";
        // The parent is attached while the world pose is set, so the pose is applied under it, and
        // then detached because PlaceClone does the final attaching.
        if (parent != null) clone.transform.SetParentRaw(parent);
        clone.transform.position = position;
        clone.transform.rotation = rotation;
        if (parent != null) clone.transform.DetachFromParent();
        clone.PlaceClone(parent);
        return clone;
    }

    public static T Instantiate<T>(T original, Transform? parent = null) where T : Component
    {
        var go = Instantiate(original.gameObject, parent);
        var index = original.gameObject.components.IndexOf(original);
        return (T)go.components[index];
    }

    private void PlaceClone(Transform? parent)
    {
        if (parent != null)
        {
            transform.SetParentRaw(parent);
            SetSceneRecursive(parent.gameObject.owningScene);
        }
        else
        {
            var target = GameLoop.Current?.Scenes.CreationTarget;
            if (target != null)
            {
                target.AddRoot(this);
                SetSceneRecursive(target);
            }
        }
        // Refreshing waits until the parent and scene are set, so the clone is already in its
        // place when its state is worked out. With neither a parent nor a target scene, it stays
        // outside any scene.
        RefreshHierarchy();
    }
}
