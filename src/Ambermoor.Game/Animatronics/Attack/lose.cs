#pragma warning disable CS8981 // lower-case names are the game's own


namespace Ambermoor.Game.Animatronics.Attack;

/// <summary>
/// The office trigger: an animatronic that gets in stops time, puts its own head on the jumpscare
/// view and is taken out of the night.
/// </summary>
public sealed class lose : Behaviour, ITriggerListener
{
    public ControlCam? cc;

    protected override void SetUp() => cc = Scenes.FindOfType<ControlCam>();

    public void TriggerEnter(Collider other)
    {
        if (other.Tag != Tags.Bot) return;
        if (cc is null || cc.cam.Count == 0) return;
        cc.PlanGameObject?.SetActive(false);
        Log.Info("Lose");
        Clock.Scale = 0f;

        var jumpscare = cc.cam[cc.JumpscareView];
        var scare = jumpscare.GetComponent<screamer>();
        var bot = other.Object.GetComponent<botcontroller>();
        if (scare is not null && bot is not null) scare.ChooseHead(bot.Model);
        if (bot is not null) cc.RecordLoss(NightLoss.Performer(bot.Model, other.Object.Transform.Position, cc.timer));

        jumpscare.SetActive(true);
        cc.Cam(cc.JumpscareView);
        other.Object.SetActive(false);
    }
}
