namespace Ambermoor.Game.Hud;

/// <summary>Says on the light button what it lights from the view shown: the doorways from the office, the watched room from a camera.</summary>
public sealed class LightButtonCaption : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public UiText? caption;
    /// <summary>The key of each camera's room name, in view order.</summary>
    public string[] rooms = Array.Empty<string>();

    private string[] lines = Array.Empty<string>();
    private LanguageWatch language;
    private int shownView = -1;

    public void FrameUpdate()
    {
        if (cc is null || caption is null) return;
        if (language.Changed())
        {
            // One caption per camera and one for the office, written only when the language changes.
            lines = rooms.Select(r => Texts.Format("light.room", Texts.Get(r))).Append(Texts.Get("light.doorways")).ToArray();
            shownView = -1;
        }
        // The button lights the first view shown, as the light itself does.
        int shown = cc.FirstShownView();
        int view = shown >= 0 && shown < rooms.Length ? shown : rooms.Length;
        if (view == shownView) return;
        shownView = view;
        caption.Text = lines[view];
    }
}
