namespace Ambermoor.Engine.JavaBridge;

/// <summary>What stands in for a Java object on the desktop: it answers calls by method name.</summary>
public interface IJavaStandIn
{
    void Call(string method, object?[] args);
    bool CallBool(string method, object?[] args);
}

/// <summary>
/// The desktop's Java bridge: there is no Java here, so classes are stand-ins registered by their
/// Java name. Constructing a registered class makes its stand-in; any other class is missing, as it
/// would be on a phone without that library. The desktop has no activity and no UI thread.
/// </summary>
public sealed class StandInBridge : IJavaBridge
{
    private readonly Dictionary<string, Func<object?[], IJavaStandIn>> classes = new(StringComparer.Ordinal);
    private readonly Dictionary<int, IJavaStandIn> objects = new();
    private int nextHandle;

    public void Register(string className, Func<object?[], IJavaStandIn> construct) => classes[className] = construct;

    public bool Knows(string className) => classes.ContainsKey(className);

    /// <summary>The stand-in behind a handle this bridge made, or null.</summary>
    public IJavaStandIn? StandIn(JavaObject target) => objects.GetValueOrDefault(target.Handle);

    public JavaClass FindClass(string className) =>
        Knows(className) ? new JavaClass(className) : throw Missing(className);

    public JavaObject? GetStaticObject(JavaClass type, string field) =>
        throw new JavaBridgeException($"No static field {type.Name}.{field} on the desktop.");

    public JavaObject Construct(string className, params object?[] args)
    {
        if (!classes.TryGetValue(className, out var construct)) throw Missing(className);
        var handle = new JavaObject(className, ++nextHandle);
        objects[handle.Handle] = construct(args);
        return handle;
    }

    public void CallStatic(JavaClass type, string method, params object?[] args) =>
        throw new JavaBridgeException($"No static method {type.Name}.{method} on the desktop.");

    public JavaObject? CallStaticObject(JavaClass type, string method, params object?[] args) =>
        throw new JavaBridgeException($"No static method {type.Name}.{method} on the desktop.");

    public void Call(JavaObject target, string method, params object?[] args) => Target(target).Call(method, args);

    public bool CallBool(JavaObject target, string method, params object?[] args) => Target(target).CallBool(method, args);

    public JavaObject Runnable(Action body) =>
        throw new JavaBridgeException("The desktop has no Android UI thread to run a runnable on.");

    private IJavaStandIn Target(JavaObject target) =>
        StandIn(target) ?? throw new JavaBridgeException($"{target} was not made by this bridge.");

    private static JavaBridgeException Missing(string className) => new($"No Java class '{className}' on the desktop.");
}
