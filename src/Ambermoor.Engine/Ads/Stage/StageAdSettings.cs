namespace Ambermoor.Engine.Ads.Stage;

/// <summary>How the desktop stand-ins of the second network behave; tests change these to drive every event.</summary>
public sealed class StageAdSettings
{
    /// <summary>Real seconds from "load" to its answer, so loads go on while the game is paused.</summary>
    public float LoadDelay { get; set; } = 1.5f;
    public bool Fails { get; set; }
    public string FailureMessage { get; set; } = "No fill";
}

public enum StageAdState { Idle, Loading, Loaded, Failed, Destroyed }
