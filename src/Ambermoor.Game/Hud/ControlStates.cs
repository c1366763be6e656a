namespace Ambermoor.Game.Hud;

/// <summary>
/// Shows under each door button whether that door is shut or open, and over the light button
/// whether the light of the shown view is on; a shut door and a lit light stand out in colour.
/// </summary>
public sealed class ControlStates : Behaviour, IFrameUpdate
{
    public UiText? leftDoor;
    public UiText? rightDoor;
    public UiText? lightState;
    public Colour idle = MenuStyle.Ash;
    public Colour shut = Colour.Rgb(236, 60, 48);
    public Colour lit = Colour.Rgb(255, 214, 120);

    private ControlCam? cc;
    // What each label shows now, so texts are rebuilt only when a state or the language changes.
    private int shownLeft = -1, shownRight = -1, shownLight = -1, shownVersion = -1;

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    public void FrameUpdate()
    {
        if (cc is null) return;
        if (shownVersion != Texts.Version)
        {
            shownVersion = Texts.Version;
            shownLeft = shownRight = shownLight = -1;
        }
        Show(leftDoor, cc.closeL, ref shownLeft, "hud.door_shut", "hud.door_open", shut);
        Show(rightDoor, cc.closeR, ref shownRight, "hud.door_shut", "hud.door_open", shut);
        int view = cc.FirstShownView();
        bool on = view >= 0 && view < cc.spot.Count && cc.spot[view] is { ActiveSelf: true };
        Show(lightState, on, ref shownLight, "hud.light_on", "hud.light_off", lit);
    }

    private void Show(UiText? label, bool engaged, ref int shown, string engagedKey, string idleKey, Colour engagedColour)
    {
        int state = engaged ? 1 : 0;
        if (label is null || state == shown) return;
        shown = state;
        label.Text = Texts.Get(engaged ? engagedKey : idleKey);
        label.Colour = engaged ? engagedColour : idle;
    }
}
