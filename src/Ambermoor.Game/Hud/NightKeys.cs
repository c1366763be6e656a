namespace Ambermoor.Game.Hud;

/// <summary>
/// Keyboard shortcuts for every night control: 1-9 cameras, Space or Tab the office, Q and E the
/// doors, F the light, B a battery, Enter the next night, Esc or P pause. A key only works where
/// its button could be pressed.
/// </summary>
public sealed class NightKeys : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public PauseToggle? pause;

    private static readonly Key[] CameraKeys =
        { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9 };

    public void FrameUpdate()
    {
        if (cc is null) return;
        var keys = Runtime.Current.Keys;
        if (keys.WasPressed(Key.Escape) || keys.WasPressed(Key.P)) pause?.Toggle();
        if (pause is { IsOpen: true }) return;
        if (Clock.Scale <= 0f)
        {
            if (keys.WasPressed(Key.Enter) && cc.nextBtn is { ActiveInHierarchy: true }) cc.StartGame();
            return;
        }
        for (int i = 0; i < CameraKeys.Length && i < cc.OfficeView; i++)
            if (keys.WasPressed(CameraKeys[i])) cc.Cam(i);
        if (keys.WasPressed(Key.Space) || keys.WasPressed(Key.Tab)) cc.Cam(cc.OfficeView);
        if (keys.WasPressed(Key.Q) && cc.doorL is { ActiveSelf: true }) cc.openDoorL();
        if (keys.WasPressed(Key.E) && cc.doorR is { ActiveSelf: true }) cc.openDoorR();
        if (keys.WasPressed(Key.F)) cc.light();
        if (keys.WasPressed(Key.B)) cc.InsertBattary();
    }
}
