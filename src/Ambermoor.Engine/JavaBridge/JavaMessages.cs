using System.Collections.Concurrent;

namespace Ambermoor.Engine.JavaBridge;

/// <summary>
/// By-name messages from the Java side to a scene object: sent from any thread, delivered on the
/// main thread once a frame, in the order sent. Delivery reaches the public methods of the named
/// object's behaviours; an unknown object or method gives a warning and is ignored.
/// </summary>
public sealed class JavaMessages
{
    private readonly ConcurrentQueue<(string Target, string Method, string? Argument)> inbox = new();
    private readonly Runtime runtime;

    internal JavaMessages(Runtime runtime) => this.runtime = runtime;

    public void Send(string objectName, string method, string? argument = null) => inbox.Enqueue((objectName, method, argument));

    public int Waiting => inbox.Count;

    /// <summary>Delivers what is waiting now; messages sent while delivering wait for the next frame.</summary>
    internal void Deliver()
    {
        for (int n = inbox.Count; n > 0 && inbox.TryDequeue(out var m); n--)
        {
            if (runtime.Objects.FindByName(m.Target) is { } target) target.SendMessage(m.Method, m.Argument);
            else runtime.Log.Warning($"No active object named '{m.Target}' for the message {m.Method}; message ignored.");
        }
    }
}
