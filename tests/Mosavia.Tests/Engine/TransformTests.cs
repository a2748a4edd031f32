/*
 * Checks how position, rotation, scale and mirroring combine down the object tree and survive a
 * change of parent. Placement records an object's world values before SetParent, and
 * AssertPlacement compares them afterwards. A Rotation is a turn about z plus a mirror flag, which
 * Euler angles express as 180 degrees about x. VectorTolerance allows for float rounding where
 * values pass through several transforms.
 */
using System.Numerics;
using Mosavia.Engine;

namespace Mosavia.Tests.Engine;

public class TransformTests : EngineTest
{
    // Parents a piece moves between: the board inside the picture frame's 1.62 scale, turned
    // and mirrored holders, and the plain tray.
    [Theory]
    [InlineData(1.62f, 0f, false)]
    [InlineData(1.62f, 90f, false)]
    [InlineData(1f, 0f, true)]
    [InlineData(1.62f, 45f, true)]
    [InlineData(0.5f, 270f, false)]
    public void Moving_between_parents_keeps_the_world_placement(float scale, float degrees, bool mirrored)
    {
        var tray = new SceneObject("tray") { LocalPosition = new Vector2(0f, -400f) };
        var frame = new SceneObject("frame")
        {
            LocalPosition = new Vector2(120f, 80f),
            LocalScale = new Vector2(scale),
            LocalRotation = new Rotation(degrees, mirrored),
        };
        var board = new SceneObject("board", frame) { LocalPosition = new Vector2(-30f, 20f) };
        var piece = new SceneObject("piece", tray)
        {
            LocalPosition = new Vector2(250f, 10f),
            LocalRotation = new Rotation(90f),
        };
        var (pos, rot, size, corner) = Placement(piece);

        piece.SetParent(board);
        AssertPlacement(piece, pos, rot, size, corner);
        Assert.Same(board, piece.Parent);

        piece.SetParent(tray);
        AssertPlacement(piece, pos, rot, size, corner);
        // Back under the tray the original local values must return: SetParent has to undo the
        // frame's scale, turn and mirror, not just keep the world values close.
        Assert.Equal(Vector2.One, piece.LocalScale, new VectorTolerance(1e-5f));
        Assert.Equal(new Vector2(250f, 10f), piece.LocalPosition, new VectorTolerance(1e-3f));
        Assert.Equal(90f, piece.LocalRotation.EulerZ, 3);
        Assert.False(piece.LocalRotation.Mirrored);
    }

    [Fact]
    public void SetParent_can_keep_the_local_values_instead()
    {
        var frame = new SceneObject("frame") { LocalScale = new Vector2(1.62f), LocalPosition = new Vector2(100f, 0f) };
        var piece = new SceneObject("piece") { LocalPosition = new Vector2(10f, 20f), LocalRotation = new Rotation(90f) };

        piece.SetParent(frame, worldPositionStays: false);

        // Compared exactly, because with worldPositionStays off the local values are not
        // recalculated at all.
        Assert.Equal(new Vector2(10f, 20f), piece.LocalPosition);
        Assert.Equal(Vector2.One, piece.LocalScale);
        Assert.Equal(90f, piece.LocalRotation.Degrees);
        // The frame is not turned, so the world position is (100 + 1.62 × 10, 1.62 × 20).
        Assert.Equal(new Vector2(116.2f, 32.4f), piece.Position, new VectorTolerance(1e-3f));
        Assert.Equal(1.62f, piece.LossyScale.X, 4);
    }

    [Fact]
    public void A_child_follows_its_parent_when_the_parent_moves()
    {
        var frame = new SceneObject("frame");
        var piece = new SceneObject("piece", frame) { LocalPosition = new Vector2(10f, 0f) };
        Assert.Equal(new Vector2(10f, 0f), piece.Position);   // world cached here
        frame.LocalScale = new Vector2(2f);
        frame.LocalRotation = new Rotation(90f);
        frame.LocalPosition = new Vector2(5f, 5f);
        // (10, 0) is scaled to (20, 0), turned to (0, 20), then moved by (5, 5). A cached world
        // value that was not refreshed would still give (10, 0).
        Assert.Equal(new Vector2(5f, 25f), piece.Position, new VectorTolerance(1e-4f));
    }

    /// <summary>
    /// Angles are brought into the range from 0 up to 360: −90 reads as 270 and 450 as 90, while
    /// −0.0001 must read as 0, not as 359.9999. Both 180 and −180 about x count as mirrored, and
    /// ToEuler writes them back as 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -90f, false, 270f)]
    [InlineData(180f, 0f, -90f, true, 270f)]
    [InlineData(0f, 0f, 450f, false, 90f)]
    [InlineData(-180f, 0f, 90f, true, 90f)]
    [InlineData(0f, 0f, -0.0001f, false, 0f)]
    public void FromEuler_reads_back_as_the_same_angles(float x, float y, float z, bool mirrored, float eulerZ)
    {
        var r = Rotation.FromEuler(x, y, z);
        Assert.Equal(mirrored, r.Mirrored);
        Assert.Equal(eulerZ, r.EulerZ, 3);
        Assert.Equal(new Vector3(mirrored ? 180f : 0f, 0f, eulerZ), r.ToEuler());
    }

    [Theory]
    [InlineData(0f, 90f)]
    [InlineData(90f, 90f)]
    [InlineData(180f, 270f)]
    [InlineData(30f, 45f)]
    public void A_mirrored_parent_and_a_turned_child_compose_as_their_matrices_do(float parentZ, float childZ)
    {
        var parent = new SceneObject("parent") { LocalEulerAngles = new Vector3(180f, 0f, parentZ) };
        var child = new SceneObject("child", parent) { LocalEulerAngles = new Vector3(0f, 0f, childZ) };

        var world = child.Rotation;
        Assert.True(world.Mirrored);
        // The matrix product is the reference for the composed Rotation. Both objects have scale
        // 1, so these four elements hold nothing but turn and mirror. With 30 on the parent and 45
        // on the child the world turn is 75, mirrored.
        var expected = child.LocalToWorld;
        var actual = world.ToMatrix();
        Assert.Equal(expected.M11, actual.M11, 4);
        Assert.Equal(expected.M12, actual.M12, 4);
        Assert.Equal(expected.M21, actual.M21, 4);
        Assert.Equal(expected.M22, actual.M22, 4);
        // Round trip through Euler angles gives the same turn.
        var again = Rotation.FromEuler(child.EulerAngles);
        Assert.Equal(world.Mirrored, again.Mirrored);
        Assert.Equal(world.EulerZ, again.EulerZ, 3);
    }

    [Fact]
    public void Under_a_mirror_a_quarter_turn_sends_x_to_minus_y()
    {
        var parent = new SceneObject("parent") { LocalEulerAngles = new Vector3(180f, 0f, 0f) };
        var child = new SceneObject("child", parent) { LocalEulerAngles = new Vector3(0f, 0f, 90f) };
        // The turn applies before the mirror: x goes to (0, 1), then the mirror flips it to (0,
        // −1). That is why the world angle below is 90 and not 270.
        Assert.Equal(new Vector2(0f, -1f), child.TransformPoint(Vector2.UnitX), new VectorTolerance(1e-5f));
        Assert.Equal(new Vector3(180f, 0f, 90f), child.EulerAngles);
    }

    /// <summary>
    /// The point (40, 30) lies off both axes, so a wrong sign, angle or scale on either axis moves
    /// it even where the object's own position is right.
    /// </summary>
    private static (Vector2 Pos, Rotation Rot, Vector2 Scale, Vector2 Corner) Placement(SceneObject o) =>
        (o.Position, o.Rotation, o.LossyScale, o.TransformPoint(new Vector2(40f, 30f)));

    private static void AssertPlacement(SceneObject o, Vector2 pos, Rotation rot, Vector2 scale, Vector2 corner)
    {
        var tol = new VectorTolerance(1e-2f);
        Assert.Equal(pos, o.Position, tol);
        // The flag is compared on its own, since the same angle with and without a mirror is a
        // different placement.
        Assert.Equal(rot.Mirrored, o.Rotation.Mirrored);
        Assert.Equal(rot.EulerZ, o.Rotation.EulerZ, 2);
        Assert.Equal(scale, o.LossyScale, tol);
        Assert.Equal(corner, o.TransformPoint(new Vector2(40f, 30f)), tol);
    }
}

/// <summary>
/// Treats two vectors as equal when they lie at most epsilon apart. Such equality is not
/// transitive, so it suits assertions, not dictionary keys.
/// </summary>
internal sealed class VectorTolerance(float epsilon) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= epsilon;
    /// <summary>
    /// Vectors that count as equal must share a hash, and with a tolerance only a constant
    /// guarantees it.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
