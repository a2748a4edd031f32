/*
 * Walks the object tree from last to first, children before their parent, and returns the first
 * object whose image accepts the point. Handler climbs from such an object to find the component
 * that reacts, so a hit on a child can serve its parent.
 */
using System.Numerics;

namespace Mosavia.Engine;

/// <summary>Finds the topmost raycast image under a world point, honouring clipping of ancestors.</summary>
internal static class HitTest
{
    public static SceneObject? Topmost(World world, Vector2 point)
    {
        var roots = world.Roots;
        for (int i = roots.Count - 1; i >= 0; i--)
        {
            var hit = Visit(roots[i], point);
            if (hit != null) return hit;
        }
        return null;
    }

    private static SceneObject? Visit(SceneObject o, Vector2 point)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var clips = o.GetComponent<RectClip>() != null || o.GetComponent<Mask>() != null;
        // A point outside the clip rules out the whole subtree, this object's own image included;
        // a Mask is tested by its rectangle, not its sprite's alpha.
        if (clips && !o.Require<UiRect>().ContainsWorld(point)) return null;
        var children = o.Children;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = Visit(children[i], point);
            if (hit != null) return hit;
        }
        var img = o.GetComponent<Image>();
        if (img is { Enabled: true, RaycastTarget: true } && img.Rect.ContainsWorld(point)) return o;
        return null;
    }

    /// <summary>The nearest component of kind T on the object or its ancestors.</summary>
    public static T? Handler<T>(SceneObject? from) where T : class
    {
        // A disabled component is passed over and the search goes on upwards.
        for (var o = from; o != null; o = o.Parent)
            foreach (var c in o.Components)
                if (c is T t && c.Enabled) return t;
        return null;
    }
}
