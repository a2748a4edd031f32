/*
 * Redirects the references a cloned component still shares with its source. Remap reads the fields
 * that FieldsOf selected and cached for the component's type, looks each value up in the
 * old-to-new map and writes the clone in its place. It needs a complete map, so Instantiate clones
 * the whole tree first.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Mosavia.Engine;

/// <summary>Points the fields of a copied component at the copies of objects inside the copied tree.</summary>
internal static class ComponentCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static void Remap(Component c, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(c.GetType()))
        {
            var value = f.GetValue(c);
            if (value == null) continue;
            // A value missing from the map lies outside the copied tree and stays as it is.
            if (map.TryGetValue(value, out var mapped)) f.SetValue(c, mapped);
            else if (value is Array arr && NeedsRemap(arr, map)) f.SetValue(c, RemapArray(arr, map));
        }
    }

    private static bool NeedsRemap(Array arr, Dictionary<object, object> map)
    {
        foreach (var item in arr)
            if (item != null && map.ContainsKey(item)) return true;
        return false;
    }

    private static Array RemapArray(Array arr, Dictionary<object, object> map)
    {
        // The shallow clone shares this array with its source; writing in place would redirect the
        // source too.
        var copy = (Array)arr.Clone();
        for (int i = 0; i < copy.Length; i++)
        {
            var item = copy.GetValue(i);
            if (item != null && map.TryGetValue(item, out var mapped)) copy.SetValue(mapped, i);
        }
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type t) => Fields.GetOrAdd(t, static type =>
    {
        var list = new List<FieldInfo>();
        // Reflection leaves out private fields of base classes, so each level is asked for its
        // own.
        for (var k = type; k != null && k != typeof(object); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (IsReference(f.FieldType)) list.Add(f);
        return list.ToArray();
    });

    private static bool IsReference(Type t) =>
        t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) ||
        (t.IsArray && IsReference(t.GetElementType()!)) || t == typeof(object);
}
