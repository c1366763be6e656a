using System.Numerics;

namespace Ambermoor.Game.Tests.Animatronics.Attack;

/// <summary>
/// The small night with what an attack needs on top: an office trigger with <see cref="lose"/>
/// beside the office view, the four heads and <see cref="screamer"/> on the jumpscare view, and
/// (unless left out) a game state manager with its pause button. The spawners are switched off,
/// so animatronics come out only when a test lets them.
/// </summary>
internal sealed class AttackFixture
{
    public static readonly Vector3 OfficeSpot = new(-1f, 0f, 0f);

    public NightFixture Night { get; private set; } = null!;
    public lose Office = null!;
    public screamer Scare = null!;
    public SceneObject BearHead = null!, HareHead = null!, ChickenHead = null!, FoxyHead = null!;
    public GameManager? Manager;
    public SceneObject PauseButton = null!;

    public ControlCam Cc => Night.Cc;
    public IReadOnlyList<SceneObject> Heads => new[] { BearHead, HareHead, ChickenHead, FoxyHead };
    public SceneObject JumpscareView => Night.Views[NightFixture.Jumpscare];

    /// <summary>Builds the night and starts night 1; <paramref name="tweak"/> runs inside the build.</summary>
    public static AttackFixture Started(bool withManager = true, Action<AttackFixture>? tweak = null)
    {
        var a = new AttackFixture();
        a.Night = NightFixture.Create(tweak: night =>
        {
            a.Night = night;
            a.Build(withManager);
            tweak?.Invoke(a);
        });
        a.Night.StartNightWithoutSpawners();
        return a;
    }

    /// <summary>Lets the animatronic out and puts it inside the office trigger; the next physics step sees it enter.</summary>
    public void Enter(botcontroller bot)
    {
        Night.Release(bot);
        bot.GetComponent<NavAgent>()!.Warp(OfficeSpot);
    }

    public SceneObject[] ShownHeads() => Heads.Where(h => h.ActiveSelf).ToArray();

    private void Build(bool withManager)
    {
        var trigger = new SceneObject("OfficeTrigger");
        trigger.Transform.Position = OfficeSpot;
        trigger.Add<BoxCollider>(c => { c.IsTrigger = true; c.Size = new Vector3(1.5f, 3f, 1.5f); });
        Office = trigger.Add<lose>();

        var view = JumpscareView.Transform;
        BearHead = Head("BearHead", view);
        HareHead = Head("HareHead", view);
        ChickenHead = Head("ChickenHead", view);
        FoxyHead = Head("FoxyHead", view);
        Scare = JumpscareView.Add<screamer>(s =>
        {
            s.BearHead = BearHead;
            s.HareHead = HareHead;
            s.ChickenHead = ChickenHead;
            s.FoxyHead = FoxyHead;
        });

        PauseButton = new SceneObject("PauseButton");
        if (!withManager) return;
        var screenLose = new SceneObject("ScreenLose", active: false);
        Manager = new SceneObject("GameManager").Add<GameManager>(m =>
        {
            m.screenLose = screenLose;
            m.PauseButton = PauseButton;
        });
    }

    private static SceneObject Head(string name, Transform view)
    {
        var head = new SceneObject(name, view, active: false);
        head.Transform.LocalPosition = new Vector3(0f, 0f, 1f);
        return head;
    }
}
