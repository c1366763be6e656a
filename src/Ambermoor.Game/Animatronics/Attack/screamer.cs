#pragma warning disable CS8981 // lower-case names are the game's own

using System.Numerics;

namespace Ambermoor.Game.Animatronics.Attack;

/// <summary>
/// The jumpscare view: shows the attacker's head (the bear's when none was chosen), shakes it
/// every rendered frame, paused or not, and brings up the lose screen on the next 200-frame tick.
/// </summary>
public sealed class screamer : Behaviour, IFrameUpdate
{
    public SceneObject? BearHead;
    public SceneObject? HareHead;
    public SceneObject? ChickenHead;
    public SceneObject? FoxyHead;
    public SceneObject? ActiveHead;
    public int a;
    public int b;
    public ControlCam? cc;

    /// <summary>Frames between lose-screen checks; the screen shows on the first frame whose number modulo this is 1.</summary>
    public const int LoseTick = 200;

    /// <summary>Picks the head of <paramref name="model"/>; an unknown model keeps the head already chosen.</summary>
    public void ChooseHead(BotModel model)
    {
        switch (model)
        {
            case BotModel.Hare: ActiveHead = HareHead; break;
            case BotModel.Foxy: ActiveHead = FoxyHead; break;
            case BotModel.Bear: ActiveHead = BearHead; break;
            case BotModel.Chiken: ActiveHead = ChickenHead; break;
        }
    }

    protected override void SetUp()
    {
        ActiveHead ??= BearHead;
        cc = Scenes.FindOfType<ControlCam>();
        a = 1;
        b = -1;
        ActiveHead?.SetActive(true);
        var manager = GameManager.Instance;
        // A night built without its game state manager still plays the jumpscare.
        if (manager is null) Log.Warning("No game state manager in this scene; the jumpscare does not switch to Lose.");
        else manager.ChangeState("Lose");
    }

    public void FrameUpdate()
    {
        int frame = Clock.FrameCount;
        if (frame % 5 == 1) a = -a;
        if (frame % 10 == 1) b = -b;
        if (ActiveHead is not null && ComfortSettings.Shake)
        {
            float s = a * b;
            Shift(ActiveHead.Transform, new Vector3(s * 0.0001f, s * 0.0001f, 0f));
            Shift(ActiveHead.Transform, new Vector3(0f, s * 0.01f, 0f));
        }
        if (frame % LoseTick == 1)
        {
            if (cc?.Lose is { } screen && !screen.ActiveInHierarchy)
            {
                screen.SetActive(true);
                Log.Info("screamer");
            }
            Clock.Scale = 0f;
        }
    }

    /// <summary>Moves along the head's own axes.</summary>
    private static void Shift(Transform t, Vector3 local) => t.Position += Vector3.Transform(local, t.Rotation);
}
