namespace Ambermoor.Engine.Ads;

/// <summary>How the desktop house ads behave; tests change these to drive every ad event.</summary>
public sealed class HouseAdSettings
{
    /// <summary>Real seconds from a load request to its answer, so loads go on while the game is paused.</summary>
    public float LoadDelay { get; set; } = 1.5f;

    public HouseAdFill Banner { get; } = new();
    public HouseAdFill Interstitial { get; } = new();
    public HouseAdFill RewardedVideo { get; } = new();

    /// <summary>Real seconds the rewarded video counts down before it pays.</summary>
    public float VideoSeconds { get; set; } = 5f;
    public string RewardType { get; set; } = "coins";
    public double RewardAmount { get; set; } = 10;
}

/// <summary>Whether loads of one kind of ad succeed.</summary>
public sealed class HouseAdFill
{
    public bool Fails { get; set; }
    public string FailureMessage { get; set; } = "No fill";
}
