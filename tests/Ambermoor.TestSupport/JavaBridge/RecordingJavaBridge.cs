namespace Ambermoor.TestSupport.JavaBridge;

/// <summary>One call that reached the Java side: what kind, on which class or object, with what, and on which thread.</summary>
public sealed record JavaCall(string Kind, string Target, string Member, object?[] Args, bool OnUiThread)
{
    public override string ToString() =>
        $"{(OnUiThread ? "ui" : "main")}: {Kind} {Target}{(Member.Length > 0 ? "." + Member : "")}({string.Join(", ", Args.Select(a => a?.ToString() ?? "null"))})";
}

/// <summary>
/// A Java side for tests: it records every call in order, hands out an activity from the player
/// class's static field, keeps runnables posted with "runOnUiThread" until <see cref="RunUiThread"/>
/// runs them on a thread of its own (Android's UI thread), and answers bool calls with
/// <see cref="BoolAnswer"/>.
/// </summary>
public sealed class RecordingJavaBridge : IJavaBridge
{
    public const string ActivityClass = "android.app.Activity";

    private readonly object gate = new();
    private readonly List<JavaCall> calls = new();
    private readonly Dictionary<int, Action> runnables = new();
    private readonly List<Action> posted = new();
    private Thread? uiThread;
    private int nextHandle;

    public bool BoolAnswer { get; set; }

    public IReadOnlyList<JavaCall> Calls { get { lock (gate) return calls.ToArray(); } }

    public int PostedCount { get { lock (gate) return posted.Count; } }

    public JavaClass FindClass(string className)
    {
        Record("FindClass", className, "", Array.Empty<object?>());
        return new JavaClass(className);
    }

    public JavaObject? GetStaticObject(JavaClass type, string field)
    {
        Record("GetStatic", type.Name, field, Array.Empty<object?>());
        return type.Name == AndroidPlayer.ClassName && field == AndroidPlayer.ActivityField ? Make(ActivityClass) : null;
    }

    public JavaObject Construct(string className, params object?[] args)
    {
        Record("Construct", className, "", args);
        return Make(className);
    }

    public void CallStatic(JavaClass type, string method, params object?[] args) => Record("CallStatic", type.Name, method, args);

    public JavaObject? CallStaticObject(JavaClass type, string method, params object?[] args)
    {
        Record("CallStatic", type.Name, method, args);
        return Make(type.Name);
    }

    public void Call(JavaObject target, string method, params object?[] args)
    {
        Record("Call", target.ClassName, method, args);
        if (target.ClassName != ActivityClass || method != "runOnUiThread") return;
        lock (gate)
        {
            if (args is [JavaObject runnable] && runnables.TryGetValue(runnable.Handle, out var body)) posted.Add(body);
            else throw new JavaBridgeException("runOnUiThread takes one runnable.");
        }
    }

    public bool CallBool(JavaObject target, string method, params object?[] args)
    {
        Record("CallBool", target.ClassName, method, args);
        return BoolAnswer;
    }

    public JavaObject Runnable(Action body)
    {
        Record("Runnable", "java.lang.Runnable", "", Array.Empty<object?>());
        var handle = Make("java.lang.Runnable");
        lock (gate) runnables[handle.Handle] = body;
        return handle;
    }

    /// <summary>Runs what was posted to the UI thread, in order, on a thread of its own, and waits for it.</summary>
    public void RunUiThread()
    {
        Action[] work;
        lock (gate)
        {
            work = posted.ToArray();
            posted.Clear();
        }
        var thread = new Thread(() => { foreach (var body in work) body(); }) { Name = "Android UI" };
        uiThread = thread;
        thread.Start();
        thread.Join();
        uiThread = null;
    }

    private JavaObject Make(string className)
    {
        lock (gate) return new JavaObject(className, ++nextHandle);
    }

    private void Record(string kind, string target, string member, object?[] args)
    {
        var call = new JavaCall(kind, target, member, args.ToArray(), Thread.CurrentThread == uiThread);
        lock (gate) calls.Add(call);
    }
}
