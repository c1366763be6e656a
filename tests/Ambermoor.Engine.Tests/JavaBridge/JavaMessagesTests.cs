/*
 * Checks that messages addressed by object name and method name are queued by Send and delivered
 * to a matching public method during host.Step. The constructor loads a scene and puts a Receiver
 * on a named object, whose Got list records what arrived and on which thread. A message that finds
 * no taker leaves a warning in the log.
 */
namespace Ambermoor.Engine.Tests.JavaBridge;

public sealed class JavaMessagesTests
{
    public sealed class Receiver : Behaviour
    {
        public readonly List<(string What, int Thread)> Got = new();
        public void Ping() => Got.Add(("ping", Environment.CurrentManagedThreadId));
        public void Say(string text) => Got.Add((text, Environment.CurrentManagedThreadId));
        /// <summary>
        /// Internal, so the lookup of public methods passes it over; one of the warning cases
        /// relies on that.
        /// </summary>
        internal void Hidden() => Got.Add(("hidden", 0));
    }

    private readonly HeadlessHost host = new();
    private readonly Receiver receiver;

    public JavaMessagesTests()
    {
        host.Runtime.Scenes.Add("Room", () => { });
        host.Runtime.LoadSceneNow("Room");
        receiver = new SceneObject("ApEventsListener-7").Add<Receiver>();
    }

    [Fact]
    public void MessagesSentFromAnotherThread_ArriveOnTheMainThread_InOrder_AtTheNextFrame()
    {
        var other = new Thread(() =>
        {
            host.Runtime.JavaMessages.Send("ApEventsListener-7", "Ping");
            host.Runtime.JavaMessages.Send("ApEventsListener-7", "Say", "no fill");
        });
        other.Start();
        // Join makes sure both messages are sent before the check, so the empty list shows that
        // Send itself runs nothing on the receiver.
        other.Join();
        Assert.Empty(receiver.Got);

        host.Step();

        // The test's own thread calls Step, so its id is the one the receiver must have noted.
        int main = Environment.CurrentManagedThreadId;
        Assert.Equal(new[] { ("ping", main), ("no fill", main) }, receiver.Got);
    }

    [Theory]
    [InlineData("Nobody", "Ping", "No active object named 'Nobody'")]
    [InlineData("ApEventsListener-7", "Hidden", "No public method 'Hidden'")]
    [InlineData("ApEventsListener-7", "Missing", "No public method 'Missing'")]
    public void AnUnknownObjectOrMethod_IsAWarning_AndIgnored(string target, string method, string warning)
    {
        host.Runtime.JavaMessages.Send(target, method);
        host.Step();

        Assert.Empty(receiver.Got);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith(warning, StringComparison.Ordinal));
    }

    [Fact]
    public void AfterItsBehaviourIsDestroyed_TheObjectStays_AndMessagesFindNoReceiver()
    {
        receiver.Object.DestroyComponentNow(receiver);
        host.Runtime.JavaMessages.Send("ApEventsListener-7", "Ping");
        host.Step();

        Assert.True(receiver.IsDestroyed);
        // The object is still found by name, which is why the warning is about the method and not
        // about a missing object.
        Assert.NotNull(host.Runtime.Objects.FindByName("ApEventsListener-7"));
        Assert.Empty(receiver.Got);
        Assert.Contains(host.Runtime.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.StartsWith("No public method 'Ping'", StringComparison.Ordinal));
    }
}
