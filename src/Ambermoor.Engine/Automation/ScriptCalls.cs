/*
 * Resolves a method name and an optional text argument to a method and a ready argument array, by
 * reflection on the type it is given. Find narrows the public instance methods by name and then by
 * parameters, with TryConvert turning the text into a value. ScriptRunner invokes the result, or
 * logs the problem text when null comes back.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;

namespace Ambermoor.Engine.Automation;

/// <summary>
/// Chooses the public method a <c>call</c> line means: no parameter without an argument, else one parameter of
/// a type the text converts to, tried as int, float, bool, then text (as a scene binding would pass it).
/// </summary>
internal static class ScriptCalls
{
    /// <summary>
    /// The order decides between overloads: "5" prefers int, "0.5" fails as int and goes to float.
    /// Text must stay last, since every argument converts to it.
    /// </summary>
    private static readonly Type[] ArgumentTypes = { typeof(int), typeof(float), typeof(bool), typeof(string) };

    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = Component.KeptWhole)]
    public static (MethodInfo Method, object?[] Args)? Find(Type type, string name, string? argument, out string? problem)
    {
        problem = null;
        // Generic definitions cannot be invoked without type arguments. If any name matches
        // exactly, methods differing only in case are not considered, even when no parameter fits.
        var named = NameMatch.All(
            type.GetMethods(BindingFlags.Public | BindingFlags.Instance).Where(m => !m.IsGenericMethodDefinition),
            m => m.Name, name);
        if (named.Count == 0)
        {
            problem = $"{type.Name} has no public method '{name}'";
            return null;
        }
        if (argument is null)
        {
            var bare = named.FirstOrDefault(m => m.GetParameters().Length == 0);
            if (bare is not null) return (bare, Array.Empty<object?>());
            problem = $"{type.Name}.{name} needs an argument";
            return null;
        }
        foreach (var argType in ArgumentTypes)
        {
            // The parameter type must be the very same, so a double, long or enum parameter does
            // not match.
            var method = named.FirstOrDefault(m => m.GetParameters() is [var p] && p.ParameterType == argType);
            if (method is not null && TryConvert(argument, argType, out object? value)) return (method, new[] { value });
        }
        problem = $"{type.Name}.{name} takes no int, float, bool or text argument that '{argument}' converts to";
        return null;
    }

    private static bool TryConvert(string text, Type type, out object? value)
    {
        var inv = CultureInfo.InvariantCulture;
        value = null;
        if (type == typeof(string)) value = text;
        else if (type == typeof(int) && int.TryParse(text, NumberStyles.Integer, inv, out int i)) value = i;
        else if (type == typeof(float) && float.TryParse(text, NumberStyles.Float, inv, out float f)) value = f;
        else if (type == typeof(bool) && bool.TryParse(text, out bool b)) value = b;
        // A failed parse leaves null; an empty argument still counts as text.
        return value is not null;
    }
}
