/*
 * Builds a headless game around a StageAdNetwork and lets tests load ads, click buttons and read
 * the events that come back. The constructor wires the network to a bridge, then loads an empty
 * scene. Follow turns listener events into text in Heard, and StandIn finds the ad behind a
 * listener.
 */
namespace Ambermoor.Game.Tests.Ads;

/// <summary>A headless game whose Java bridge holds the desktop stand-ins of the second network, answering at once.</summary>
internal sealed class StageRig
{
    public StageRig(bool withBridge = true)
    {
        Host = new HeadlessHost();
        // The network exists even without a bridge; withBridge only decides whether the game can
        // reach it through IJavaBridge.
        Network = new StageAdNetwork(Host.Runtime, new StageAdSettings { LoadDelay = 0f });
        if (withBridge)
        {
            var bridge = new StandInBridge();
            Network.RegisterWith(bridge);
            Host.Runtime.Services.Register<IJavaBridge>(bridge);
        }
        Host.Runtime.Scenes.Add("Room", () => { });
        Host.Runtime.LoadSceneNow("Room");
    }

    public HeadlessHost Host { get; }
    public StageAdNetwork Network { get; }
    public Runtime Runtime => Host.Runtime;
    public List<string> Heard { get; } = new();

    /// <summary>Writes every event of a listener into <see cref="Heard"/>, with the thread it came on.</summary>
    public ApEventsListener Follow(ApEventsListener events)
    {
        // Evaluated when the event fires, so the suffix tells which thread raised it.
        string Thread() => Environment.CurrentManagedThreadId == MainThread ? "" : " (other thread)";
        events.OnLoaded += () => Heard.Add("loaded" + Thread());
        events.OnOpened += () => Heard.Add("opened" + Thread());
        events.OnClosed += () => Heard.Add("closed" + Thread());
        events.OnClicked += () => Heard.Add("clicked" + Thread());
        events.OnLeaveApplication += () => Heard.Add("left" + Thread());
        events.OnFailed += reason => Heard.Add("failed: " + reason + Thread());
        return events;
    }

    public int MainThread { get; } = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Matches prefix plus id against the listener's name; Single throws unless exactly one ad
    /// fits.
    /// </summary>
    public StageAd StandIn(ApEventsListener events) =>
        Network.Ads.Single(a => StageAdNetwork.ListenerPrefix + a.Id == events.Name);

    public bool Click(string name) => Runtime.Ui.ClickButton(Runtime.Ui.FindButton(name));

    public bool Logged(string text) => Runtime.Log.Contains(text);
}
