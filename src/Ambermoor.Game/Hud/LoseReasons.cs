namespace Ambermoor.Game.Hud;

/// <summary>
/// Writes on the lose screen what ended the night (who, by which door), the hour it reached, and a
/// hint that answers that cause, from what the night recorded when it was lost.
/// </summary>
public sealed class LoseReasons : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    public UiText? cause;
    public UiText? reached;
    public UiText? hint;
    /// <summary>The hint stands apart from the facts above it.</summary>
    public Colour hintColour = MenuStyle.Amber;

    private LanguageWatch language;

    protected override void OnEnabled()
    {
        language = default;
        FrameUpdate();
    }

    public void FrameUpdate()
    {
        // Kept every frame: the label's style gives it its kind's colour when the screen's words first show.
        if (hint is not null) hint.Colour = hintColour;
        if (cc?.Loss is not { } loss || !language.Changed()) return;
        if (cause is not null) cause.Text = Cause(loss);
        if (reached is not null) reached.Text = Texts.Format("lose.reached", loss.Night, NightClock.Format(loss.Timer));
        if (hint is not null) hint.Text = Texts.Get(HintKey(loss.Kind));
    }

    public static string Cause(NightLoss loss) => loss.Kind switch
    {
        LossKind.Power => Texts.Get("lose.power"),
        LossKind.Wanderer => Texts.Format("lose.wanderer", Door(loss.Door)),
        _ => Texts.Format(PerformerKey(loss.Model), Door(loss.Door)),
    };

    private static string PerformerKey(BotModel? model) => model switch
    {
        BotModel.Hare => "lose.hare",
        BotModel.Foxy => "lose.foxy",
        BotModel.Chiken => "lose.chiken",
        _ => "lose.bear",
    };

    private static string Door(OfficeDoor door) => Texts.Get(door == OfficeDoor.Right ? "lose.door_right" : "lose.door_left");

    public static string HintKey(LossKind kind) => kind switch
    {
        LossKind.Power => "lose.hint_power",
        LossKind.Wanderer => "lose.hint_wanderer",
        _ => "lose.hint_performer",
    };
}
