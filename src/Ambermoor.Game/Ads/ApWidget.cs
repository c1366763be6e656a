/*
 * Passes each call to a Java adapter made by ApJava, whose events come back through
 * eventsListener; without a Java bridge the adapter is null, so loading does nothing and showing
 * only warns.
 */
namespace Ambermoor.Game.Ads;

/// <summary>A second-network widget ad; shown once until destroyed.</summary>
public sealed class ApWidget
{
    private bool isAlreadyShowed;
    private readonly ApJava? apJavaWidget;
    public ApEventsListener eventsListener;

    public ApWidget() => apJavaWidget = ApJava.Create(this, StageAdNetwork.WidgetClass, out eventsListener);

    public bool IsLoaded => apJavaWidget?.CallBool("isLoaded") ?? false;

    public bool IsAlreadyShowed() => isAlreadyShowed;

    public void Load() => apJavaWidget?.Call("load");

    public void Show()
    {
        if (apJavaWidget is null) { Log.Warning("Widget must be loaded before show"); return; }
        if (isAlreadyShowed) { Log.Warning("Widget was already showed"); return; }
        // Marked before the call, so a repeated loaded event cannot show it twice.
        isAlreadyShowed = true;
        apJavaWidget.Call("show");
    }

    public void Destroy()
    {
        // Unlike ApBanner, clears the mark, so a later Show reaches the adapter again.
        isAlreadyShowed = false;
        apJavaWidget?.Call("destroy");
        ApJava.DestroyListener(eventsListener);
    }
}
