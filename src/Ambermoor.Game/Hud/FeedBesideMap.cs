namespace Ambermoor.Game.Hud;

/// <summary>
/// While a camera feed is shown, the feed's picture ends where the map begins: that strip is out
/// of the recorder's frame, so the map never hides a figure the camera shows. The office view
/// keeps the whole window.
/// </summary>
public sealed class FeedBesideMap : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public UiRect? map;

    public void FrameUpdate()
    {
        bool feed = cc is not null && cc.activCam >= 0 && cc.activCam < cc.OfficeView && cc.gameMode != ControlCam.AttackState;
        Runtime.Current.Ui.OutOfFrame = feed ? map : null;
    }

    protected override void OnDisabled()
    {
        var ui = Runtime.Current.Ui;
        if (ui.OutOfFrame == map) ui.OutOfFrame = null;
    }
}
