namespace Ambermoor.Engine.Ads;

/// <summary>
/// The words of the desktop ads in the player's language. A game registers one in
/// <see cref="Runtime.Services"/>; without it the ads speak their own English.
/// </summary>
public interface IAdTexts
{
    /// <summary>The words for <paramref name="key"/> (one of <see cref="AdTextKeys"/>), or null for the ad's own English.</summary>
    string? Get(string key);

    /// <summary>Goes up whenever the words may have changed (a change of language), so the ads on screen write theirs again.</summary>
    int Version { get; }
}

/// <summary>The keys the desktop ads ask <see cref="IAdTexts"/> for.</summary>
public static class AdTextKeys
{
    public const string Banner = "ads.banner";
    public const string FullScreenBody = "ads.body";
    public const string More = "ads.more";
    public const string VideoBody = "ads.video_body";
    /// <summary>The video's countdown, with the seconds left as {0}.</summary>
    public const string RewardIn = "ads.reward_in";
    public const string StageBanner = "ads.stage_banner";
    public const string StageHeadline = "ads.stage_headline";
    public const string StageBody = "ads.stage_body";
    public const string WidgetBody = "ads.widget_body";

    public static IReadOnlyList<string> All { get; } =
        new[] { Banner, FullScreenBody, More, VideoBody, RewardIn, StageBanner, StageHeadline, StageBody, WidgetBody };
}
