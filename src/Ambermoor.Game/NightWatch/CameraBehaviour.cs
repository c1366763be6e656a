namespace Ambermoor.Game.NightWatch;

/// <summary>
/// A security-camera view: its four on-camera figures, its look count (repeated looks bring white
/// noise) and the scary breath that plays when the player lingers on it.
/// </summary>
public sealed class CameraBehaviour : Behaviour, ILateUpdate
{
    public SceneObject? HareBot;
    public SceneObject? FoxyBot;
    public SceneObject? BearBot;
    public SceneObject? ChikenBot;
    public ControlCam? cc;
    public int Looks;

    // Game times at which a breath is due, one per look; a look is short-lived and comes on every camera
    // switch, so it is a time kept here rather than a routine made each time.
    private List<double> breathsDue = new(4);

    /// <summary>Game seconds on one view before the breath is heard.</summary>
    public const float BreathDelay = 5f;

    protected override void OnCreated() => cc = Scenes.FindOfType<ControlCam>();

    private SceneObject? Figure(BotModel model) => model switch
    {
        BotModel.Hare => HareBot,
        BotModel.Foxy => FoxyBot,
        BotModel.Bear => BearBot,
        BotModel.Chiken => ChikenBot,
        _ => null,
    };

    public bool BotIsActive(BotModel model) => Figure(model)?.ActiveSelf ?? false;

    public void ActivateOnCameraBot(BotModel model) => Figure(model)?.SetActive(true);

    public void DeactivateOnCameraBots()
    {
        HareBot?.SetActive(false);
        FoxyBot?.SetActive(false);
        BearBot?.SetActive(false);
        ChikenBot?.SetActive(false);
    }

    /// <summary>The breath is heard <see cref="BreathDelay"/> game seconds from now; it belongs to the view, so hiding the view before then silences it.</summary>
    public void StarBreathTimer()
    {
        if (IsLive) breathsDue.Add(Runtime.Current.Time.Time + BreathDelay);
    }

    public void LateUpdate()
    {
        double now = Runtime.Current.Time.Time;
        for (int i = 0; i < breathsDue.Count; i++)
        {
            if (now + 1e-9 < breathsDue[i]) continue;
            breathsDue.RemoveAt(i--);
            if (cc?.ScaryBreathClip is { } clip) cc.GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
        }
    }

    protected override void OnDisabled() => breathsDue.Clear();

    // A copy counts its own looks' breaths.
    protected override void OnCloned() => breathsDue = new List<double>(4);
}
