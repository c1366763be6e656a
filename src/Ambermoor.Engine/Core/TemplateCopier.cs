using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ambermoor.Engine.Core;

/// <summary>
/// Copies a hierarchy with its components' fields. References to objects or components inside the
/// copied hierarchy are pointed at their copies; lists and arrays are copied, other references shared.
/// Nothing is made from a type found at run time but the component itself, one of the game's own kinds,
/// so copies work in a build compiled ahead of time too (see <see cref="Component.KeptWhole"/>).
/// </summary>
internal static class TemplateCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent)
    {
        // Throws when the template belongs to no runtime, before anything is created.
        var runtime = template.RequireRuntime();
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        SceneObject root = null!;
        runtime.Lifecycle.RunBatch(() =>
        {
            // With no parent given, the copy becomes a sibling of the template.
            root = CopyObject(template, parent ?? template.Transform.Parent, map);
            foreach (var (original, copy) in map.ToArray())
                if (original is Component && copy is Component c && c is not Transform)
                    Remap(c, map);
        });
        return root;
    }

    private static SceneObject CopyObject(SceneObject source, Transform? parent, Dictionary<object, object> map)
    {
        var copy = new SceneObject(source.Name, active: source.ActiveSelf) { Tag = source.Tag };
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        if (parent is not null) copy.Transform.SetParent(parent, keepWorld: false);
        copy.Transform.LocalPosition = source.Transform.LocalPosition;
        copy.Transform.LocalRotation = source.Transform.LocalRotation;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        foreach (var c in source.Components)
        {
            if (c is Transform || c.IsDestroyed) continue;
            // Until Remap runs, the clone's fields still refer to the originals, lists and arrays
            // included.
            var clone = c.CloneShallow();
            map[c] = clone;
            copy.AddComponent(clone);
        }
        foreach (var child in source.Transform.Children.ToArray())
            CopyObject(child.Object, copy.Transform, map);
        return copy;
    }

    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = Component.KeptWhole)]
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = Component.KeptWhole)]
    private static void Remap(Component component, Dictionary<object, object> map)
    {
        // A new component of the kind: its own field initialisers give each list field a list of the right type to fill.
        Component? blank = null;
        for (var type = component.GetType(); type is not null && type != typeof(Component); type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsInitOnly && !IsCollection(field.FieldType)) continue;
                var value = field.GetValue(component);
                if (value is null) continue;
                object mapped;
                if (value is IList list && IsList(value.GetType()))
                {
                    blank ??= (Component)Activator.CreateInstance(component.GetType())!;
                    if (field.GetValue(blank) is not IList fresh || fresh.GetType() != value.GetType() || ReferenceEquals(fresh, value))
                        throw new InvalidOperationException($"{type.Name}.{field.Name} is copied with its object, so it needs a list of its own from its initialiser.");
                    fresh.Clear();
                    foreach (var item in list) fresh.Add(item is null ? null : MapValue(item, map));
                    mapped = fresh;
                }
                else mapped = MapValue(value, map);
                if (!ReferenceEquals(mapped, value)) field.SetValue(component, mapped);
            }
        }
    }

    private static bool IsCollection(Type t) => t.IsArray || IsList(t);

    private static bool IsList(Type t) => t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>);

    private static object MapValue(object value, Dictionary<object, object> map)
    {
        if (value is SceneObject or Component) return map.TryGetValue(value, out var m) ? m : value;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            for (int i = 0; i < copy.Length; i++)
                if (copy.GetValue(i) is { } item) copy.SetValue(MapValue(item, map), i);
            return copy;
        }
        return value;
    }
}
