namespace Ambermoor.Game.Ads;

/// <summary>A second-network banner at one of six screen positions; shown once only.</summary>
public sealed class ApBanner
{
    public enum Gravity { TopLeft = 0, TopCenter = 1, TopRight = 2, BottomLeft = 3, BottomCenter = 4, BottomRight = 5 }

    private bool isAlreadyShowed;
    private readonly ApJava? apJavaBanner;
    public ApEventsListener eventsListener;

    public ApBanner() => apJavaBanner = ApJava.Create(this, StageAdNetwork.BannerClass, out eventsListener);

    public bool IsLoaded => apJavaBanner?.CallBool("isLoaded") ?? false;

    public void Load() => apJavaBanner?.Call("load");

    public void Show(Gravity gravity)
    {
        if (apJavaBanner is null) { Log.Warning("Banner must be loaded before show"); return; }
        if (isAlreadyShowed) { Log.Warning("Banner was already showed"); return; }
        isAlreadyShowed = true;
        apJavaBanner.Call("show", (int)gravity);
    }

    /// <summary>Stays marked as shown, so a destroyed banner is not shown again.</summary>
    public void Destroy()
    {
        apJavaBanner?.Call("destroy");
        ApJava.DestroyListener(eventsListener);
    }
}
