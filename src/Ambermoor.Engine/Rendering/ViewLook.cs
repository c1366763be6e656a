namespace Ambermoor.Engine.Rendering;

/// <summary>How the window dresses the picture of a camera.</summary>
public enum ViewStyle
{
    /// <summary>Seen with one's own eyes: drawn as it is.</summary>
    Plain,
    /// <summary>A security camera's recording: grain, scanlines, caption and time stamp, static at every switch.</summary>
    Footage,
    /// <summary>A fright: the picture is pushed in, shaken and flushed red.</summary>
    Shock,
    /// <summary>Behind a menu: drawn at a quarter of the window's pixels and softened, so the menu holds the eye and stays quick.</summary>
    Backdrop,
}

/// <summary>
/// Sits beside a <see cref="Camera"/> and tells the window how to dress its picture. A camera
/// without one is drawn as it is.
/// </summary>
public sealed class ViewLook : Component
{
    public ViewStyle Style { get; set; }
    /// <summary>The camera's name, burned into footage.</summary>
    public string Caption { get; set; } = "";
    /// <summary>The blinking mark of a recording in progress, in the interface's language.</summary>
    public string RecordingMark { get; set; } = "REC";
    private string stamp = "";

    /// <summary>The recorder's time stamp, burned into footage; the scene keeps it current.</summary>
    public string Stamp
    {
        get => StampSource?.Text ?? stamp;
        set
        {
            stamp = value;
            StampSource = null;
        }
    }

    /// <summary>Where the stamp is read from while set: a clock that ticks every step then costs nothing while no picture shows it.</summary>
    public ILiveText? StampSource { get; set; }
    /// <summary>While this object is shown the feed has lost its signal and is all static.</summary>
    public SceneObject? SignalLost { get; set; }

    public bool IsSignalLost => SignalLost is { ActiveInHierarchy: true };
}
