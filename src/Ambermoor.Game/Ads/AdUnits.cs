namespace Ambermoor.Game.Ads;

/// <summary>
/// The ad units the game asks for, and beside them how often the networks may fill them, as a
/// network's dashboard keeps the two together.
/// </summary>
public static class AdUnits
{
    public const string Banner = "house-banner";
    public const string FullScreen = "house-interstitial";
    public const string Rewarded = "house-rewarded";

    /// <summary>
    /// One full-window ad in three minutes at most and none in the first two, so a night start, a
    /// retry or a resume from pause seldom brings one; a banner or card the player closed stays
    /// away ten minutes, whatever panels and scenes come and go meanwhile.
    /// </summary>
    public static AdPacingSettings Pacing { get; } = new()
    {
        FullScreenCapSeconds = 180f,
        StartupHoldSeconds = 120f,
        ClosedPlacementSeconds = 600f,
    };

    /// <summary>Gives a runtime the game's side of its desktop networks, before they are made: their pacing (the game's, unless given) and their words.</summary>
    public static void Attach(Runtime runtime, AdPacingSettings? pacing = null)
    {
        runtime.Services.Register(new AdPacing(runtime, pacing ?? Pacing));
        runtime.Services.Register<IAdTexts>(new AdTexts());
    }
}
