namespace Ambermoor.Game.Night;

/// <summary>
/// A security-camera view: its four on-camera figures, its look count (repeated looks bring white
/// noise) and the scary breath that plays when the player lingers on it.
/// </summary>
public sealed class CameraBehaviour : Behaviour
{
    public SceneObject? HareBot;
    public SceneObject? FoxyBot;
    public SceneObject? BearBot;
    public SceneObject? ChikenBot;
    public ControlCam? cc;
    public int Looks;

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

    public void StarBreathTimer() => StartRoutine(ScaryBreath());

    /// <summary>Belongs to the view, so hiding the view before the delay silences it.</summary>
    public IEnumerator<object?> ScaryBreath()
    {
        yield return Wait.Seconds(BreathDelay);
        if (cc?.ScaryBreathClip is { } clip) cc.GetComponent<AudioSource>()?.PlayOneShot(clip, 1f);
    }
}
