/*
 * Edits the tree of transforms and the scene root lists, then brings the cached _activeInHierarchy
 * flags into line with them. ShouldBeActive derives a flag from the object's own switch, its scene
 * and its parent's cached flag, so links and scenes must be right before it is asked. When a flag
 * flips, the subtree is walked into a rented list, and Lifecycle gets that list only after the
 * walk, so callbacks start from finished flags.
 */
namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Keeps parents, children, scene membership and the cached active-in-hierarchy flags right,
/// and tells the lifecycle which behaviours woke up or went to sleep when a subtree changed.
/// </summary>
internal sealed class Hierarchy
{
    private readonly Lifecycle _lifecycle;
    private readonly BehaviourLists _lists;

    public Hierarchy(Lifecycle lifecycle, BehaviourLists lists)
    {
        _lifecycle = lifecycle;
        _lists = lists;
    }

    public void AttachNew(GameObject child, GameObject parent)
    {
        child.transform._parent = parent.transform;
        parent.transform._children.Add(child.transform);
        // The flag is set without telling the lifecycle because a new child holds only its
        // transform; behaviours added later are woken by OnBehaviourAdded.
        child._activeInHierarchy = ShouldBeActive(child);
        parent.transform.OnChildrenChanged();
        child.transform.OnParentChanged();
    }

    public void AddRoot(GameObject root)
    {
        root._scene.AddRoot(root);
        root._activeInHierarchy = ShouldBeActive(root);
    }

    public void Reparent(GameObject go, GameObject? newParent)
    {
        var t = go.transform;
        var oldParent = t._parent;
        if (oldParent is null) go._scene.RemoveRoot(go);
        else { oldParent._children.Remove(t); oldParent.OnChildrenChanged(); }

        if (newParent is null)
        {
            t._parent = null;
            go._scene.AddRoot(go);
        }
        else
        {
            t._parent = newParent.transform;
            newParent.transform._children.Add(t);
            // The scene must change before RefreshActivation below, since ShouldBeActive reads the
            // scene's isActivated.
            if (newParent._scene != go._scene) SetScene(go, newParent._scene);
            newParent.transform.OnChildrenChanged();
        }
        t.OnParentChanged();
        // Moving between two active parents flips nothing and calls nothing; moving from an active
        // parent to an inactive one disables the subtree's behaviours.
        RefreshActivation(go);
    }

    /// <summary>Moves a root object and its subtree into another scene.</summary>
    public void MoveRootToScene(GameObject root, Scene scene)
    {
        if (root._scene == scene) return;
        root._scene.RemoveRoot(root);
        SetScene(root, scene);
        scene.AddRoot(root);
        RefreshActivation(root);
    }

    private static void SetScene(GameObject go, Scene scene)
    {
        go._scene = scene;
        foreach (var c in go.transform._children) SetScene(c.gameObject, scene);
    }

    /// <summary>
    /// Looks one level up only, because the parent's cached flag already accounts for its
    /// ancestors. Flags must therefore be updated from the top down.
    /// </summary>
    private static bool ShouldBeActive(GameObject go)
    {
        if (!go._activeSelf || go.isDestroyed || !go._scene.isActivated) return false;
        var p = go.transform._parent;
        return p is null || p.gameObject._activeInHierarchy;
    }

    /// <summary>Recomputes the object's flag after its own flag, parent or scene changed.</summary>
    public void RefreshActivation(GameObject go)
    {
        bool now = ShouldBeActive(go);
        // Switching on an object under an inactive parent ends here: its own flag changed, but the
        // result is still false.
        if (now == go._activeInHierarchy) return;
        var list = _lists.Rent();
        if (now)
        {
            MarkActive(go, list);
            _lifecycle.Activate(list);
        }
        else
        {
            MarkInactive(go, list);
            _lifecycle.Deactivate(list);
        }
        _lists.Return(list);
    }

    /// <summary>Activates every root of a scene that has just been built, as one batch.</summary>
    public void ActivateScene(Scene scene)
    {
        // Must come first, as ShouldBeActive is false for everything in a scene not yet activated.
        scene.isActivated = true;
        var list = _lists.Rent();
        foreach (var root in scene.roots)
            if (ShouldBeActive(root) && !root._activeInHierarchy) MarkActive(root, list);
        _lifecycle.Activate(list);
        _lists.Return(list);
    }

    /// <summary>
    /// Expects an inactive object, and so an inactive subtree. A child switched off itself is
    /// skipped with all below it.
    /// </summary>
    private static void MarkActive(GameObject go, List<Behaviour> woken)
    {
        go._activeInHierarchy = true;
        foreach (var c in go._components)
            if (c is Behaviour b && !b.isDestroyed) woken.Add(b);
        foreach (var child in go.transform._children)
            if (child.gameObject._activeSelf && !child.isDestroyed) MarkActive(child.gameObject, woken);
    }

    /// <summary>
    /// Stops at an inactive node, since nothing below it can be active; its behaviours are not
    /// reported asleep twice.
    /// </summary>
    private static void MarkInactive(GameObject go, List<Behaviour> slept)
    {
        if (!go._activeInHierarchy) return;
        go._activeInHierarchy = false;
        foreach (var c in go._components)
            if (c is Behaviour b && !b.isDestroyed) slept.Add(b);
        foreach (var child in go.transform._children) MarkInactive(child.gameObject, slept);
    }
}
