/*
 * Keeps a node's state and its place in the tree. A new object either goes under its parent
 * through SetParent or registers as a root with the running host, if there is one. The active flag
 * is stored per object, while activity in the scene depends on the ancestors as well, and
 * switching an object on can wake components that have not yet had Awake.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>
/// A node of the scene tree: a name, an active flag, a place among its siblings,
/// a local placement (position, rotation, scale) and the components it carries.
/// World units are canvas units, origin at the screen centre, y up.
/// </summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private Vector2 _localPosition;
    private Rotation _localRotation = Rotation.Identity;
    private Vector2 _localScale = Vector2.One;
    private Matrix3x2 _world = Matrix3x2.Identity;
    private bool _worldDirty = true;

    public string Name { get; set; }
    /// <summary>
    /// Set when the world flushes its queue, so it still reads false right after Destroy is called.
    /// </summary>
    public bool IsDestroyed { get; internal set; }
    public bool KeepAcrossLoads { get; internal set; }

    public SceneObject(string name = "Object", SceneObject? parent = null)
    {
        Name = name;
        // The default local values are kept, so the object starts at its parent's origin.
        if (parent != null) SetParent(parent, worldPositionStays: false);
        else Host.CurrentOrNull?.World.AddRoot(this);
    }

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o._parent)
                if (!o._activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        _activeSelf = active;
        // Under an inactive ancestor nothing wakes yet; activating that ancestor later walks down
        // to here.
        if (active && ActiveInHierarchy) Host.CurrentOrNull?.World.WakeTree(this);
    }

    /// <summary>
    /// Depth first: a child's whole subtree is searched before its next sibling. This object's own
    /// name is not tested.
    /// </summary>
    public SceneObject? Find(string name)
    {
        foreach (var c in _children)
        {
            if (c.Name == name) return c;
            var found = c.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public bool IsDescendantOf(SceneObject ancestor)
    {
        for (var o = _parent; o != null; o = o._parent)
            if (o == ancestor) return true;
        return false;
    }

    public override string ToString() => Name;
}
