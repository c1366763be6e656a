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

    // Tenths of a percent a second, written out once: the draw changes only when a door or a light does.
    private static readonly TextTable Tenths = new(400, static t => (t / 10f).ToString("0.0", CultureInfo.InvariantCulture));

    private LanguageWatch language;
    private int shownLeft = -1, shownRight = -1, shownLight = -1, shownDraw = -1;

    public void FrameUpdate()
    {
        if (cc is null || panel is null) return;
        bool onCamera = cc.activCam >= 0 && cc.activCam < cc.OfficeView && cc.gameMode != ControlCam.AttackState;
        if (panel.ActiveSelf != onCamera) panel.SetActive(onCamera);
        if (!onCamera) return;
        if (language.Changed()) shownLeft = shownRight = shownLight = shownDraw = -1;

        Show(leftDoor, "state.left_door", cc.closeL, "hud.door_shut", "hud.door_open", shut, ref shownLeft);
        Show(rightDoor, "state.right_door", cc.closeR, "hud.door_shut", "hud.door_open", shut, ref shownRight);
        Show(officeLight, "state.office_light", OfficeLightOn(cc), "state.on", "state.off", lit, ref shownLight);

        int tenths = (int)MathF.Round(DrawPerSecond(cc) * 1000f);
        if (draw is null || tenths == shownDraw) return;
        shownDraw = tenths;
        draw.Text = Texts.Format("state.draw", Tenths[tenths]);
        draw.Colour = tenths > 0 ? lit : idle;
    }

    /// <summary>What the meter loses in a second now, as a fraction of the whole.</summary>
    public static float DrawPerSecond(ControlCam cc) => (cc.LightDrain + cc.DoorDrain) * FramesPerSecond / ControlCam.DrainTickFrames;

    public static bool OfficeLightOn(ControlCam cc) => cc.OfficeView < cc.spot.Count && cc.spot[cc.OfficeView] is { ActiveSelf: true };

    private void Show(UiText? label, string key, bool engaged, string engagedWord, string idleWord, Colour engagedColour, ref int shown)
    {
        int state = engaged ? 1 : 0;
        if (label is null || state == shown) return;
        shown = state;
        label.Text = Texts.Format(key, Texts.Get(engaged ? engagedWord : idleWord));
        label.Colour = engaged ? engagedColour : idle;
    }
}
