/*
 * Owns the root list and drives objects through waking, update collection and destruction. Scene
 * building raises a depth counter that holds back Awake until the outermost EndBuild wakes the
 * active roots. Destroy only queues an object; FlushDestroyed, called after updates, tweens and
 * routines, does the removal, while UnloadScene removes roots at once. The buffers are reused
 * between calls, so a caller must copy a result it wants to keep.
 */
namespace Mosavia.Engine;

/// <summary>The root objects of the loaded scene plus those kept across loads, and their life cycle.</summary>
public sealed class World
{
    private readonly List<SceneObject> _roots = new();
    private readonly List<SceneObject> _toDestroy = new();
    private readonly List<Component> _updateBuffer = new();
    private readonly List<SceneObject> _subtreeBuffer = new();
    private int _buildDepth;

    public IReadOnlyList<SceneObject> Roots => _roots;

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o)) _roots.Add(o);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int RootIndex(SceneObject o) => _roots.IndexOf(o);

    internal void SetRootIndex(SceneObject o, int index)
    {
        // An object that is not a root is left alone, not inserted.
        if (!_roots.Remove(o)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    public SceneObject? Find(string name)
    {
        foreach (var r in _roots)
        {
            if (r.Name == name) return r;
            var found = r.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>While building, Awake waits until the whole scene exists, as a loaded scene would.</summary>
    internal void BeginBuild() => _buildDepth++;

    internal void EndBuild()
    {
        if (--_buildDepth > 0) return;
        // Awake may add or remove roots, so the loop runs over a copy.
        foreach (var r in _roots.ToArray())
            if (r.ActiveInHierarchy) WakeTree(r);
    }

    internal void Wake(Component c)
    {
        if (_buildDepth > 0 || c.Awoken) return;
        // Set before the call, so an Awake that triggers another wake of its own tree does not run
        // twice.
        c.Awoken = true;
        c.Awake();
    }

    internal void WakeTree(SceneObject o)
    {
        if (_buildDepth > 0 || !o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components.ToArray()) Wake(c);
        foreach (var child in o.Children.ToArray()) WakeTree(child);
    }

    internal void Destroy(SceneObject o)
    {
        if (o.IsDestroyed || _toDestroy.Contains(o)) return;
        _toDestroy.Add(o);
    }

    /// <summary>Removes what was destroyed during the frame; destroying twice is harmless.</summary>
    internal void FlushDestroyed()
    {
        // The index loop also reaches objects that an OnDestroy handler queues during this flush.
        for (int i = 0; i < _toDestroy.Count; i++) DestroyNow(_toDestroy[i]);
        _toDestroy.Clear();
    }

    internal void DestroyNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        _subtreeBuffer.Clear();
        o.CollectSubtree(_subtreeBuffer);
        o.DetachForDestroy();
        // A handler can load a scene and so re-enter this method, which refills the shared buffer;
        // the copy keeps this pass intact.
        foreach (var obj in _subtreeBuffer.ToArray())
        {
            obj.IsDestroyed = true;
            Tweens.Kill(obj);
            foreach (var c in obj.Components)
            {
                Host.Current.Routines.StopAll(c);
                // A component that never had Awake gets no OnDestroy.
                if (c.Awoken) c.OnDestroy();
            }
        }
    }

    /// <summary>Every active component in tree order, into a reused buffer.</summary>
    internal List<Component> CollectActive()
    {
        _updateBuffer.Clear();
        for (int i = 0; i < _roots.Count; i++) Collect(_roots[i]);
        return _updateBuffer;
    }

    private void Collect(SceneObject o)
    {
        // An inactive object cuts off its whole subtree.
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var comps = o.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].Enabled) _updateBuffer.Add(comps[i]);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Collect(children[i]);
    }

    internal void UnloadScene()
    {
        foreach (var r in _roots.ToArray())
            if (!r.KeepAcrossLoads) DestroyNow(r);
    }
}
