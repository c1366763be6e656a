namespace Ambermoor.Engine.JavaBridge;

/// <summary>A handle on a Java class, found by its full name.</summary>
public sealed class JavaClass(string name)
{
    public string Name { get; } = name;
    public override string ToString() => Name;
}

/// <summary>A handle on a Java object; the bridge that made it knows what stands behind it.</summary>
public sealed class JavaObject(string className, int handle)
{
    public string ClassName { get; } = className;
    public int Handle { get; } = handle;
    public override string ToString() => $"{ClassName}#{Handle}";
}

/// <summary>
/// The Android side as the game reaches it: classes by name, a static field, constructors, static
/// and instance methods by name, and routines wrapped as Java runnables. Calls run on the calling
/// thread; what the Java side throws comes back as a <see cref="JavaBridgeException"/>. The Java
/// side answers through <see cref="JavaMessages"/>, by name.
/// </summary>
public interface IJavaBridge
{
    JavaClass FindClass(string className);
    JavaObject? GetStaticObject(JavaClass type, string field);
    JavaObject Construct(string className, params object?[] args);
    void CallStatic(JavaClass type, string method, params object?[] args);
    JavaObject? CallStaticObject(JavaClass type, string method, params object?[] args);
    void Call(JavaObject target, string method, params object?[] args);
    bool CallBool(JavaObject target, string method, params object?[] args);
    /// <summary>Wraps <paramref name="body"/> as a Java runnable; whoever runs it runs the body on its own thread.</summary>
    JavaObject Runnable(Action body);
}

/// <summary>The engine's Android player class, whose static field holds the running activity.</summary>
public static class AndroidPlayer
{
    public const string ClassName = "ambermoor.engine.AndroidPlayer";
    public const string ActivityField = "runningActivity";
}

/// <summary>A Java call that failed: no such class or method, or the Java side threw.</summary>
public sealed class JavaBridgeException(string message) : Exception(message);
