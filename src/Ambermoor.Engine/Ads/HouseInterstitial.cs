/*
 * Runs one full-screen ad from a finished load to its close. Show takes the network's full-screen
 * place, draws the view and raises Opened; Close, reached from the button or when another ad
 * replaces this one, takes the view down and raises Closed. State guards both ends, so each
 * showing needs a load of its own.
 */
namespace Ambermoor.Engine.Ads;

/// <summary>A full-screen house ad with a close button ("AdClose") and a link button ("AdMore").</summary>
public sealed class HouseInterstitial : HouseAd, IInterstitialAd
{
    public const string Headline = "AMBERMOOR";
    public const string Body = "The night shift starts at midnight. Watch the cameras. Mind the doors. Keep the lights on.";

    private SceneObject? view;

    internal HouseInterstitial(HouseAdNetwork network, string unitId)
        : base(network, unitId, network.Settings.Interstitial) { }

    public event EventHandler? LeftApplication;

    /// <summary>Loaded, and the network's frequency cap lets it go up now.</summary>
    public bool IsLoaded => State == HouseAdState.Loaded && Network.Pacing.FullScreenFills;
    public bool OnScreen => view is { IsDestroyed: false };

    public void Load(AdRequest request) => BeginLoad(request);

    public void Show()
    {
        if (!IsLoaded) return;
        State = HouseAdState.Showing;
        Network.Pacing.FullScreenShown();
        Network.OpenFullScreen(this);
        // The lambda reads LeftApplication at each press, so handlers added after Show are called
        // too.
        view = Network.Canvas.FullScreen(Headline, AdTextKeys.FullScreenBody, Body, Close, () => Raise(LeftApplication));
        RaiseOpened();
    }

    public void Destroy()
    {
        RemoveView();
        State = HouseAdState.Destroyed;
    }

    internal override void CloseForReplacement() => Close();

    private void Close()
    {
        // A second press, or a replacement after the close, finds another State and raises
        // nothing.
        if (State != HouseAdState.Showing) return;
        RemoveView();
        State = HouseAdState.Idle;
        Spent = true;
        RaiseClosed();
    }

    private void RemoveView()
    {
        HouseAdCanvas.Remove(view);
        view = null;
        Network.CloseFullScreen(this);
    }
}
