/*
 * Moves objects within the tree and keeps both sides of each link in step: the child's parent
 * field and the parent's child list, or the world's root list when there is no parent. SetParent
 * reads the world placement before relinking and solves for new local values afterwards. The
 * destroy helpers at the end serve World.DestroyNow.
 */
namespace Mosavia.Engine;

public sealed partial class SceneObject
{
    /// <summary>
    /// Moves this object under <paramref name="parent"/> (null: a root of the scene), as its last child.
    /// By default it keeps its place, turn and size on screen.
    /// </summary>
    public void SetParent(SceneObject? parent, bool worldPositionStays = true)
    {
        if (parent == _parent) return;
        // A cycle would make the walks up and down the tree endless.
        if (parent != null && (parent == this || parent.IsDescendantOf(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.");

        // Read before the link changes, since these getters go through the current parent.
        var worldPos = Position;
        var worldRot = Rotation;
        var worldScale = LossyScale;

        if (_parent != null) _parent._children.Remove(this);
        else Host.CurrentOrNull?.World.RemoveRoot(this);

        _parent = parent;
        if (parent != null) parent._children.Add(this);
        else Host.CurrentOrNull?.World.AddRoot(this);

        if (worldPositionStays)
        {
            var parentScale = parent?.LossyScale ?? System.Numerics.Vector2.One;
            _localScale = new(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y));
            // Undoes the parent's turn first: a parent at 30 degrees and a world turn of 90 leave
            // a local turn of 60.
            _localRotation = (parent?.Rotation ?? Rotation.Identity).Inverse().Then(worldRot);
            _localPosition = parent?.InverseTransformPoint(worldPos) ?? worldPos;
        }
        MarkDirty();
        if (ActiveInHierarchy) Host.CurrentOrNull?.World.WakeTree(this);
    }

    public int SiblingIndex
    {
        get => _parent?._children.IndexOf(this) ?? Host.CurrentOrNull?.World.RootIndex(this) ?? 0;
        set => SetSiblingIndex(value);
    }

    public void SetSiblingIndex(int index)
    {
        var list = _parent?._children;
        if (list == null)
        {
            Host.CurrentOrNull?.World.SetRootIndex(this, index);
            return;
        }
        list.Remove(this);
        // Count is taken after the removal, so int.MaxValue clamps to the end of the list.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>Destroys this object and its subtree at the end of the current frame step.</summary>
    public void Destroy() => Host.Current.World.Destroy(this);

    /// <summary>Survives later scene loads as a root object.</summary>
    public void KeepAlive()
    {
        // UnloadScene tests the flag on roots only, so a child must become a root to survive.
        if (_parent != null) SetParent(null);
        KeepAcrossLoads = true;
    }

    internal void DetachForDestroy()
    {
        if (_parent != null) _parent._children.Remove(this);
        else Host.CurrentOrNull?.World.RemoveRoot(this);
        _parent = null;
    }

    internal void CollectSubtree(List<SceneObject> into)
    {
        into.Add(this);
        foreach (var c in _children) c.CollectSubtree(into);
    }

    /// <summary>
    /// A parent axis scaled to zero gives a local scale of 0 instead of infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0f ? 0f : a / b;
}
