using Ambermoor.Engine;

namespace Ambermoor.Game;

/// <summary>The caption and blinking record mark of the camera feed; hidden in the office and the jumpscare.</summary>
public sealed class CameraFeedLabel : Behaviour, IFrameUpdate
{
    public UiText? label;
    public SceneObject? feed;
    public SceneObject? recordMark;
    public string[] captions = Array.Empty<string>();

    private ControlCam? cc;

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    public void FrameUpdate()
    {
        if (cc is null) return;
        int view = cc.activCam;
        bool onCamera = view >= 0 && view < captions.Length && view < cc.OfficeView && cc.gameMode != ControlCam.AttackState;
        feed?.SetActive(onCamera);
        if (!onCamera) return;
        if (label is not null) label.Text = captions[view];
        recordMark?.SetActive(Clock.RealTime % 1.2f < 0.7f);
    }
}
