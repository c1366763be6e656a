namespace Ambermoor.Game.Ads;

/// <summary>A second-network full-screen ad; every <see cref="Show"/> asks the adapter again.</summary>
public sealed class ApInterstitial
{
    private readonly ApJava? apJavaInterstitial;
    public ApEventsListener eventsListener;

    public ApInterstitial() => apJavaInterstitial = ApJava.Create(this, StageAdNetwork.InterstitialClass, out eventsListener);

    public bool IsLoaded => apJavaInterstitial?.CallBool("isLoaded") ?? false;

    public void Load() => apJavaInterstitial?.Call("load");

    public void Show()
    {
        if (apJavaInterstitial is null) { Log.Warning("Interstitial must be loaded before show"); return; }
        apJavaInterstitial.Call("show");
    }

    /// <summary>Only the listener goes; the adapter is left to the Java side.</summary>
    public void Destroy() => ApJava.DestroyListener(eventsListener);
}
