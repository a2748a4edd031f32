/*
 * Holds an object's component list and the copying of whole subtrees. Attach sets the owner before
 * the world may call Awake, and the lookups scan the list in order of attachment. Instantiate
 * works in passes over one old-to-new map: clone, remap references, call OnCloned, place the copy,
 * then wake it.
 */
namespace Mosavia.Engine;

public sealed partial class SceneObject
{
    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component Attach(Component component)
    {
        component.Owner = this;
        _components.Add(component);
        // The component is already in the list, so a UiRect finds itself here. Outside a scene
        // build the added rect wakes before the component that needs it.
        if (component is IRequiresRect && GetComponent<UiRect>() == null) Attach(new UiRect());
        if (ActiveInHierarchy) Host.CurrentOrNull?.World.Wake(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t) return t;
        return null;
    }

    public T Require<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    /// <summary>
    /// Depth first, with this object before its children; inactive objects are searched too.
    /// </summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var c in _children)
        {
            var found = c.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Copies this object, its subtree and its components under <paramref name="parent"/>.
    /// References a component holds to objects or components inside the copied tree point to their copies;
    /// references outside it (the scene) stay as they are.
    /// </summary>
    public SceneObject Instantiate(SceneObject? parent, bool worldPositionStays = true)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var copy = CloneTree(null, map);
        // Remapping finishes for the whole tree before the first OnCloned, so that hook sees
        // references that already lead to copies.
        foreach (var pair in map)
            if (pair.Value is Component c) ComponentCloner.Remap(c, map);
        foreach (var pair in map)
            if (pair.Value is Component c) c.OnCloned();

        // As a root, the copy takes the source's world placement as its local one, which SetParent
        // then converts to the new parent's space.
        copy._localPosition = Position;
        copy._localRotation = Rotation;
        copy._localScale = LossyScale;
        Host.CurrentOrNull?.World.AddRoot(copy);
        if (parent != null) copy.SetParent(parent, worldPositionStays);
        if (!worldPositionStays || parent == null)
        {
            copy._localPosition = _localPosition;
            copy._localRotation = _localRotation;
            copy._localScale = _localScale;
            copy.MarkDirty();
        }
        // Components that SetParent has already woken are skipped through their Awoken flag.
        if (copy.ActiveInHierarchy) Host.CurrentOrNull?.World.WakeTree(copy);
        return copy;
    }

    private SceneObject CloneTree(SceneObject? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(Name, parent, detached: true)
        {
            _activeSelf = _activeSelf,
            _localPosition = _localPosition,
            _localRotation = _localRotation,
            _localScale = _localScale,
        };
        map[this] = copy;
        foreach (var comp in _components)
        {
            var c = comp.CloneShallow();
            c.Owner = copy;
            // MemberwiseClone copied these flags too; left set, they would keep Awake and Start
            // from running on the copy.
            c.Awoken = false;
            c.Started = false;
            copy._components.Add(c);
            map[comp] = c;
        }
        foreach (var child in _children) child.CloneTree(copy, map);
        return copy;
    }

    /// <summary>
    /// Links the node without registering a root or waking anything; the extra parameter only tells
    /// this constructor from the public one.
    /// </summary>
    private SceneObject(string name, SceneObject? parent, bool detached)
    {
        _ = detached;
        Name = name;
        if (parent != null)
        {
            _parent = parent;
            parent._children.Add(this);
        }
    }
}
