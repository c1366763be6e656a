namespace Ambermoor.Engine.Ads;

/// <summary>How often the desktop networks fill, as a network's frequency cap is set up beside its ad units.</summary>
public sealed record AdPacingSettings
{
    /// <summary>Real seconds from one full-window ad to the next; 0 fills every time.</summary>
    public float FullScreenCapSeconds { get; init; }
    /// <summary>Real seconds after start-up before the first full-window ad.</summary>
    public float StartupHoldSeconds { get; init; }
    /// <summary>Real seconds a banner or card the player closed stays away.</summary>
    public float ClosedPlacementSeconds { get; init; }
}

/// <summary>
/// The frequency cap and the closed placements that every desktop network of a runtime shares,
/// so that together they keep to the cap: inside it a full-window ad reports itself not loaded,
/// and a closed banner or card gets no fill. A video the player chose to watch is never held
/// back, but the cap counts from it too. Real time, so a pause or a scene load changes nothing.
/// </summary>
public sealed class AdPacing
{
    private readonly Runtime runtime;
    private readonly Dictionary<string, double> closedAt = new();
    private double? lastFullScreen;

    public AdPacing(Runtime runtime, AdPacingSettings settings)
    {
        this.runtime = runtime;
        Settings = settings;
    }

    /// <summary>The runtime's pacing: the one registered, else one that holds nothing back.</summary>
    public static AdPacing Of(Runtime runtime)
    {
        if (runtime.Services.Get<AdPacing>() is { } pacing) return pacing;
        pacing = new AdPacing(runtime, new AdPacingSettings());
        runtime.Services.Register(pacing);
        return pacing;
    }

    public AdPacingSettings Settings { get; }

    private double Now => runtime.Time.RealTime;

    /// <summary>Whether a full-window ad may go up now.</summary>
    public bool FullScreenFills =>
        Now + 1e-9 >= Settings.StartupHoldSeconds &&
        (lastFullScreen is not { } last || Now + 1e-9 >= last + Settings.FullScreenCapSeconds);

    /// <summary>A full-window ad went up: the cap counts from now.</summary>
    public void FullScreenShown() => lastFullScreen = Now;

    /// <summary>The player closed a banner or card of <paramref name="placement"/>: it stays away for the closed time.</summary>
    public void PlayerClosed(string placement) => closedAt[placement] = Now;

    /// <summary>Whether <paramref name="placement"/> is still away after the player closed it.</summary>
    public bool IsClosed(string placement) =>
        closedAt.TryGetValue(placement, out double at) && Now + 1e-9 < at + Settings.ClosedPlacementSeconds;
}
