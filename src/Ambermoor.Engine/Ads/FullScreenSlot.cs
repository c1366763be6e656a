namespace Ambermoor.Engine.Ads;

/// <summary>
/// The one place on screen for a full-window ad, shared by every ad network of a runtime: an ad
/// that opens closes the one already there (ads never stack), and the game stays suspended while
/// one is up, as a phone's full-screen ad takes the app.
/// </summary>
public sealed class FullScreenSlot
{
    private readonly Runtime runtime;
    private Action? closeCurrent;

    private FullScreenSlot(Runtime runtime) => this.runtime = runtime;

    /// <summary>The runtime's slot, made and registered on first use.</summary>
    public static FullScreenSlot Of(Runtime runtime)
    {
        if (runtime.Services.Get<FullScreenSlot>() is { } slot) return slot;
        slot = new FullScreenSlot(runtime);
        runtime.Services.Register(slot);
        return slot;
    }

    /// <summary>The ad in the slot, or null.</summary>
    public object? Current { get; private set; }

    /// <summary>Raised whenever the slot fills or empties (banners hide under a full-window ad).</summary>
    public event Action? Changed;

    /// <summary>Puts <paramref name="ad"/> in the slot; <paramref name="close"/> takes it out again when another replaces it.</summary>
    public void Open(object ad, Action close)
    {
        if (Current is { } open && open != ad) closeCurrent?.Invoke();
        Current = ad;
        closeCurrent = close;
        runtime.Suspend(this);
        Changed?.Invoke();
    }

    /// <summary>The ad has gone from the screen; the game goes on where it stopped.</summary>
    public void Closed(object ad)
    {
        if (Current != ad) return;
        Current = null;
        closeCurrent = null;
        runtime.Resume(this);
        Changed?.Invoke();
    }
}
