/*
 * Turns the object and component names of a script line into an instance that reflection can work
 * on. ScriptRunner calls Find for both call and print; print then looks up a member with
 * FindMember and gets its value with Read.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ambermoor.Engine.Automation;

/// <summary>Finds what a script line names: an active object (or <c>*</c>) and one of its components, or the object itself.</summary>
internal static class ScriptTargets
{
    public const string AnyObject = "*";
    public const string ObjectItself = nameof(SceneObject);

    /// <summary>
    /// Instance is what gets called or read; Owner is the component ScriptRunner passes to Guard
    /// for that work.
    /// </summary>
    public readonly record struct Target(SceneObject Object, object Instance, Component Owner);

    /// <summary>The target, or null with <paramref name="problem"/> saying what is missing.</summary>
    public static Target? Find(Runtime runtime, string objectName, string componentName, out string? problem)
    {
        problem = null;
        // Object names must match in case, unlike component and member names.
        var candidates = runtime.Objects.All.Where(o => o.ActiveInHierarchy && (objectName == AnyObject || o.Name == objectName)).ToList();
        if (candidates.Count == 0)
        {
            problem = $"no active object named '{objectName}'";
            return null;
        }
        // Objects may share a name, so the search goes on to the first that carries the component:
        // with two named "Lamp", the second can be the answer.
        foreach (var obj in candidates)
        {
            // The object is no component, so its Transform stands as owner. With "*" this gives
            // the first active object.
            if (componentName == ObjectItself) return new Target(obj, obj, obj.Transform);
            // Compares the runtime type's own name, so a base class name finds nothing.
            var component = NameMatch.First(obj.Components.Where(c => !c.IsDestroyed), c => c.GetType().Name, componentName);
            if (component is not null) return new Target(obj, component, component);
        }
        problem = objectName == AnyObject
            ? $"no active object carries a component '{componentName}'"
            : $"'{objectName}' has no component '{componentName}'";
        return null;
    }

    /// <summary>A public instance field or readable property by name.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Component.KeptWhole)]
    public static MemberInfo? FindMember(Type type, string name)
    {
        // Indexers are left out because Read passes no index.
        var members = type.GetMembers(BindingFlags.Public | BindingFlags.Instance)
            .Where(m => m is FieldInfo || m is PropertyInfo { CanRead: true } p && p.GetIndexParameters().Length == 0);
        return NameMatch.First(members, m => m.Name, name);
    }

    public static object? Read(MemberInfo member, object instance) => member switch
    {
        FieldInfo f => f.GetValue(instance),
        PropertyInfo p => p.GetValue(instance),
        _ => null,
    };
}
