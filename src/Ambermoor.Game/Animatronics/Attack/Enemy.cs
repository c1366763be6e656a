using System.Numerics;

namespace Ambermoor.Game.Animatronics.Attack;

/// <summary>
/// The walking attacker: wanders on its own with a character controller, freezes while the
/// watched camera sees it or watches its room, and at the "gameover" volume jumps to its attack
/// spot in front of camera view 0 and screams. The night controller then shows the lose screen.
/// </summary>
public sealed partial class Enemy : Behaviour, IFrameUpdate, ITriggerListener
{
    public ControlCam? controlCam;
    public AudioClip? scream;
    public float speedMove;
    public CharacterController? controller;
    public string name = "";
    public float distanceP;
    internal bool move;
    internal bool gOver;
    /// <summary>Where the attacker stands when it strikes, in front of camera view 0.</summary>
    public Vector3 attackPosition = new(-1.4f, 1.5f, 3.7f);
    /// <summary>Its angles there, in degrees.</summary>
    public Vector3 attackAngles = new(20f, -90f, 335f);

    /// <summary>Colliders of this name never block the sight line, and the result reads this name while in view.</summary>
    /// <summary>A jump in distance to view 0 larger than this means the attacker was pushed off its way.</summary>
    public const float TurnJump = 1.0f;

    private AudioSource? Voice => GetComponent<AudioSource>();

    protected override void SetUp()
    {
        move = true;
        gOver = false;
        controller = GetComponent<CharacterController>();
    }

    public void FrameUpdate()
    {
        var cc = controlCam;
        if (cc is null || cc.gameMode == ControlCam.AttackState) return;
        LookForCamera(cc);

        var voice = Voice;
        if (name != ObjectNames.Camera && move)
        {
            controller?.Move(Transform.Forward * cc.gameMode * speedMove * Clock.Delta);
            if (voice is not null)
            {
                voice.Volume = 1f;
                // Its steps as the guard hears them: from wherever in the building it wanders, not all at full.
                voice.Heard = StepsHeard.Loudness(StepsHeard.FromDesk(Transform.Position));
                voice.Pan = StepsHeard.Pan(Transform.Position);
            }
        }
        else if (voice is not null) voice.Volume = 0f;

        if (cc.cam.Count > 0)
        {
            float d = Vector3.Distance(Transform.Position, cc.cam[0].Transform.Position);
            if (d > distanceP + TurnJump) TurnRandomly();
            distanceP = d;
        }

        if (gOver) Strike(cc);
    }

    /// <summary>
    /// Sight line to the watched view (the office view too): "Camera" when clear, else the name of
    /// the last blocker. The ray starts inside the attacker's own collider, which would always
    /// block, so its own object is left out.
    /// </summary>
    private void LookForCamera(ControlCam cc)
    {
        name = ObjectNames.Camera;
        if (cc.activCam < 0 || cc.activCam >= cc.cam.Count) return;
        name = SightLine.Blocker(Transform.Position, cc.cam[cc.activCam].Transform.Position, skip: Object, aimWhenAtView: false);
    }

    private void TurnRandomly()
    {
        var angles = Transform.Euler;
        Transform.Euler = new Vector3(angles.X, Rng.Range(0f, 360f), angles.Z);
    }

    /// <summary>Jumps to the attack spot, screams, and leaves view 0 alone on the monitor in the attack state.</summary>
    private void Strike(ControlCam cc)
    {
        cc.RecordLoss(NightLoss.Wanderer(Transform.Position, cc.timer));
        Transform.Position = attackPosition;
        Transform.Euler = attackAngles;
        var voice = Voice;
        if (voice is not null)
        {
            voice.Stop();
            voice.Volume = 1f;
            // The scream is in the guard's face, however far off its steps were.
            voice.Heard = 1f;
            if (scream is not null) voice.PlayOneShot(scream);
        }
        cc.activCam = 0;
        if (cc.cam.Count > 0) cc.cam[0].SetActive(true);
        for (int i = 1; i < cc.cam.Count; i++) cc.cam[i].SetActive(false);
        cc.gameMode = ControlCam.AttackState;
        cc.timer = 0;
    }
}
