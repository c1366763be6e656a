using System.Globalization;

namespace Ambermoor.Game.Hud;

/// <summary>
/// On a camera view, where the door buttons are gone, keeps the office in sight: each door shut or
/// open, the office light on or off, and what the meter is drawing now, each standing out in colour
/// when it costs power.
/// </summary>
public sealed class OfficeStateReadout : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public SceneObject? panel;
    public UiText? leftDoor;
    public UiText? rightDoor;
    public UiText? officeLight;
    public UiText? draw;
    public Colour idle = MenuStyle.Bone;
    public Colour shut = Colour.Rgb(236, 60, 48);
    public Colour lit = Colour.Rgb(255, 214, 120);

    /// <summary>Game frames a second, in the window and headless alike: drain ticks follow them.</summary>
    public const float FramesPerSecond = 60f;

    /// <summary>Tenths of a percent a second the draw line is written ahead for; a greater draw is written when it comes.</summary>
    private const int DrawLines = 400;

    // Every line the readout can show, written on the scene's first frame and again only after a change of language,
    // so switching doors and lights on a camera view builds no text: each state's line is [idle, engaged].
    private string[] leftLines = Array.Empty<string>(), rightLines = Array.Empty<string>(), lightLines = Array.Empty<string>();
    private TextTable? drawLines;
    private LanguageWatch language;
    private int shownLeft = -1, shownRight = -1, shownLight = -1, shownDraw = -1;

    public void FrameUpdate()
    {
        if (cc is null || panel is null) return;
        if (language.Changed()) WriteLines();
        bool onCamera = cc.activCam >= 0 && cc.activCam < cc.OfficeView && cc.gameMode != ControlCam.AttackState;
        if (panel.ActiveSelf != onCamera) panel.SetActive(onCamera);
        if (!onCamera) return;

        Show(leftDoor, leftLines, cc.closeL, shut, ref shownLeft);
        Show(rightDoor, rightLines, cc.closeR, shut, ref shownRight);
        Show(officeLight, lightLines, OfficeLightOn(cc), lit, ref shownLight);

        int tenths = (int)MathF.Round(DrawPerSecond(cc) * 1000f);
        if (draw is null || drawLines is null || tenths == shownDraw) return;
        shownDraw = tenths;
        draw.Text = drawLines[tenths];
        draw.Colour = tenths > 0 ? lit : idle;
    }

    private void WriteLines()
    {
        leftLines = StateLines("state.left_door", "hud.door_open", "hud.door_shut");
        rightLines = StateLines("state.right_door", "hud.door_open", "hud.door_shut");
        lightLines = StateLines("state.office_light", "state.off", "state.on");
        drawLines = new TextTable(DrawLines, static t => Texts.Format("state.draw", (t / 10f).ToString("0.0", CultureInfo.InvariantCulture)));
        shownLeft = shownRight = shownLight = shownDraw = -1;
    }

    private static string[] StateLines(string key, string idleWord, string engagedWord) =>
        new[] { Texts.Format(key, Texts.Get(idleWord)), Texts.Format(key, Texts.Get(engagedWord)) };

    /// <summary>What the meter loses in a second now, as a fraction of the whole.</summary>
    public static float DrawPerSecond(ControlCam cc) => (cc.LightDrain + cc.DoorDrain) * FramesPerSecond / ControlCam.DrainTickFrames;

    public static bool OfficeLightOn(ControlCam cc) => cc.OfficeView < cc.spot.Count && cc.spot[cc.OfficeView] is { ActiveSelf: true };

    private void Show(UiText? label, string[] lines, bool engaged, Colour engagedColour, ref int shown)
    {
        int state = engaged ? 1 : 0;
        if (label is null || state == shown) return;
        shown = state;
        label.Text = lines[state];
        label.Colour = engaged ? engagedColour : idle;
    }
}
