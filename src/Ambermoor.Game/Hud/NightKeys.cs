namespace Ambermoor.Game.Hud;

/// <summary>
/// Keys and pad buttons for every night control, as <see cref="NightBindings"/> has them: 1-9 a
/// camera, the next and previous camera, the office, the doors, the light, a battery, the next
/// night, the tape offered for a battery and pause. A press only works where its button could be pressed.
/// </summary>
public sealed class NightKeys : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public PauseToggle? pause;

    private RewardedBattery? offer;

    protected override void SetUp() => offer = Scenes.FindOfType<RewardedBattery>();

    public void FrameUpdate()
    {
        if (cc is null) return;
        var runtime = Runtime.Current;
        var store = runtime.Store;
        bool Pressed(NightAction action) => NightBindings.Pressed(store, runtime, action);
        if (Pressed(NightAction.Pause)) pause?.Toggle();
        if (pause is { IsOpen: true }) return;
        if (Clock.Scale <= 0f)
        {
            if (Pressed(NightAction.StartNight) && cc.nextBtn is { ActiveInHierarchy: true }) cc.StartGame();
            else if (Pressed(NightAction.Video) && offer is { button.ActiveInHierarchy: true }) offer.Watch();
            return;
        }
        var cameras = NightBindings.CameraKeys;
        for (int i = 0; i < cameras.Length && i < cc.OfficeView; i++)
            if (runtime.Keys.WasPressed(cameras[i])) cc.Cam(i);
        if (Pressed(NightAction.NextCamera)) Step(1);
        if (Pressed(NightAction.PreviousCamera)) Step(-1);
        if (Pressed(NightAction.Office)) cc.Cam(cc.OfficeView);
        if (Pressed(NightAction.LeftDoor) && cc.doorL is { ActiveSelf: true }) cc.openDoorL();
        if (Pressed(NightAction.RightDoor) && cc.doorR is { ActiveSelf: true }) cc.openDoorR();
        if (Pressed(NightAction.Light)) cc.light();
        if (Pressed(NightAction.Battery)) cc.InsertBattary();
    }

    /// <summary>The camera after or before the one watched, round the ring; from the office, the first or the last.</summary>
    private void Step(int step)
    {
        int count = cc!.OfficeView;
        if (count <= 0) return;
        int at = cc.activCam >= 0 && cc.activCam < count ? cc.activCam : (step > 0 ? -1 : count);
        cc.Cam(((at + step) % count + count) % count);
    }
}
