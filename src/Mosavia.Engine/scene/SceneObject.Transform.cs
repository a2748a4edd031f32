/*
 * Derives world placement from local values and converts world values back into local ones. Each
 * setter ends in MarkDirty, which invalidates the cached world matrix here and in the subtree;
 * LocalToWorld rebuilds it on the next read, pulling the parent's matrix first. Rotation is
 * composed up the parent chain instead of being read from the matrix.
 */
using System.Numerics;

namespace Mosavia.Engine;

public sealed partial class SceneObject
{
    public Vector2 LocalPosition
    {
        get => _localPosition;
        set { _localPosition = value; MarkDirty(); }
    }

    public Rotation LocalRotation
    {
        get => _localRotation;
        set { _localRotation = value; MarkDirty(); }
    }

    public Vector2 LocalScale
    {
        get => _localScale;
        set { _localScale = value; MarkDirty(); }
    }

    public Vector3 LocalEulerAngles
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotation.FromEuler(value);
    }

    public Vector2 Position
    {
        get { var m = LocalToWorld; return new Vector2(m.M31, m.M32); }
        set => LocalPosition = _parent?.InverseTransformPoint(value) ?? value;
    }

    public Rotation Rotation
    {
        get => _parent == null ? _localRotation : _parent.Rotation.Then(_localRotation);
        set => LocalRotation = (_parent?.Rotation ?? Rotation.Identity).Inverse().Then(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotation.FromEuler(value);
    }

    /// <summary>The scale on screen, relative to canvas units (axes assumed unsheared).</summary>
    public Vector2 LossyScale
    {
        get
        {
            var m = LocalToWorld;
            // Row lengths carry no sign, so a flipped axis reads as a positive scale.
            return new Vector2(new Vector2(m.M11, m.M12).Length(), new Vector2(m.M21, m.M22).Length());
        }
    }

    /// <summary>
    /// Row vectors apply the factors left to right: with scale 2, a turn of 90 degrees and position
    /// (10, 0), the point (1, 0) goes to (2, 0), (0, 2), then (10, 2).
    /// </summary>
    public Matrix3x2 LocalMatrix =>
        Matrix3x2.CreateScale(_localScale) * _localRotation.ToMatrix() * Matrix3x2.CreateTranslation(_localPosition);

    public Matrix3x2 LocalToWorld
    {
        get
        {
            if (_worldDirty)
            {
                _world = _parent == null ? LocalMatrix : LocalMatrix * _parent.LocalToWorld;
                _worldDirty = false;
            }
            return _world;
        }
    }

    /// <summary>
    /// A zero scale has no inverse; world points then pass through unchanged.
    /// </summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inv) ? inv : Matrix3x2.Identity;

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    public Vector2 InverseTransformPoint(Vector2 world) => Vector2.Transform(world, WorldToLocal);

    private void MarkDirty()
    {
        // Only a leaf may stop early; an object with children passes the mark on even when it is
        // dirty itself.
        if (_worldDirty && _children.Count == 0) return;
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirtyFromParent();
    }

    private void MarkDirtyFromParent()
    {
        _worldDirty = true;
        foreach (var c in _children) c.MarkDirtyFromParent();
    }
}
