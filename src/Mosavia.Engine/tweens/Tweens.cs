/*
 * Builds tweens for scene object properties and hands them to the current host's runner. The
 * helpers for position, scale and rotation pack the property into a Vector4, the one value type a
 * Tween animates, and make the object the target that Kill and IsTweening look for. The start
 * value is read when the tween first takes effect, after any delay, unless From was called.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>The tweens of the running engine, by what they animate.</summary>
public static class Tweens
{
    private static TweenRunner Runner => Host.Current.Tweens;

    public static Tween Move(SceneObject o, Vector2 world, float duration) =>
        Runner.Add(o, duration, () => V(o.Position), v => o.Position = P(v), V(world));

    public static Tween LocalMove(SceneObject o, Vector2 local, float duration) =>
        Runner.Add(o, duration, () => V(o.LocalPosition), v => o.LocalPosition = P(v), V(local));

    /// <summary>
    /// Reads the current Y at every step, so a separate change to Y during the tween is kept.
    /// </summary>
    public static Tween LocalMoveX(SceneObject o, float x, float duration) =>
        Runner.Add(o, duration, () => new Vector4(o.LocalPosition.X, 0, 0, 0),
            v => o.LocalPosition = new Vector2(v.X, o.LocalPosition.Y), new Vector4(x, 0, 0, 0));

    public static Tween Scale(SceneObject o, Vector2 scale, float duration) =>
        Runner.Add(o, duration, () => V(o.LocalScale), v => o.LocalScale = P(v), V(scale));

    public static Tween Scale(SceneObject o, float scale, float duration) => Scale(o, new Vector2(scale), duration);

    /// <summary>Turns about the viewer's axis to a world angle, the short way round.</summary>
    public static Tween RotateZ(SceneObject o, float degrees, float duration) =>
        Runner.Add(o, duration, () => new Vector4(o.Rotation.EulerZ, 0, 0, 0),
            v => o.Rotation = Rotation.FromEuler(o.Rotation.Mirrored ? 180f : 0f, 0f, v.X), new Vector4(degrees, 0, 0, 0), ShortestTurn);

    /// <summary>A free value from <paramref name="from"/> to <paramref name="to"/>, bound to <paramref name="target"/>.</summary>
    public static Tween Float(object? target, float from, float to, float duration, Action<float> set) =>
        Runner.Float(target, from, to, duration, set);

    public static Sequence Sequence(object? target = null) => Runner.Sequence(target);

    /// <summary>
    /// Returns 0 when there is no current host.
    /// </summary>
    public static int Kill(object target) => Host.CurrentOrNull?.Tweens.Kill(target) ?? 0;

    public static void KillAll() => Runner.KillAll();

    public static bool IsTweening(object target) => Runner.IsTweening(target);

    private static Vector4 V(Vector2 v) => new(v.X, v.Y, 0, 0);
    private static Vector2 P(Vector4 v) => new(v.X, v.Y);

    /// <summary>
    /// The C# remainder keeps the sign of the dividend, so delta lies between -360 and 360 before
    /// the corrections. From 350 to 10 gives -340, then 20, and the end becomes 370, which may lie
    /// outside a single turn.
    /// </summary>
    private static Vector4 ShortestTurn(Vector4 from, Vector4 to)
    {
        float delta = (to.X - from.X) % 360f;
        if (delta > 180f) delta -= 360f;
        if (delta < -180f) delta += 360f;
        return new Vector4(from.X + delta, 0, 0, 0);
    }
}
