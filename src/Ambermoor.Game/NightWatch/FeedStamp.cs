using System.Globalization;

namespace Ambermoor.Game.NightWatch;

/// <summary>
/// Keeps the security feeds' lettering in the interface's language and their time stamp on the
/// night's own clock, to the second, as a recorder burns it into its picture: "NIGHT 1  02:14:33".
/// </summary>
public sealed class FeedStamp : Behaviour, IFrameUpdate, ILiveText
{
    public ControlCam? cc;
    public List<ViewLook> feeds = new();

    private const double SecondsPerStep = 3600.0 / NightClock.StepsPerHour;
    private int shownNight = -1;
    private int shownSeconds = -1;
    private string? text;
    private LanguageWatch language;

    public void FrameUpdate()
    {
        if (language.Changed()) Letter();
        // While an attacker is in the office the last picture keeps its stamp.
        if (cc is null || cc.gameMode == ControlCam.AttackState) return;
        int night = Math.Clamp(cc.gameMode, 1, ControlCam.LastNight);
        int seconds = (int)(Math.Max(cc.timer, 0) * SecondsPerStep);
        if (night == shownNight && seconds == shownSeconds) return;
        shownNight = night;
        shownSeconds = seconds;
        text = null;
        foreach (var feed in feeds) feed.StampSource = this;
    }

    /// <summary>The stamp as it reads now; written out only when a picture shows it, not at every step of the clock.</summary>
    public string Text => text ??= Format(shownNight, shownSeconds);

    public static string Format(int night, int seconds) => Texts.Format("feed.stamp", night, string.Create(CultureInfo.InvariantCulture,
        $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}"));

    /// <summary>Each feed's camera number and recording mark, and a stamp written anew.</summary>
    private void Letter()
    {
        for (int i = 0; i < feeds.Count; i++)
        {
            feeds[i].Caption = Texts.Format("feed.camera", i + 1);
            feeds[i].RecordingMark = Texts.Get("feed.recording");
        }
        shownNight = -1;
    }
}
