using System.Numerics;

namespace Ambermoor.Game.Animatronics.Attack;

/// <summary>
/// Plays the jumpscare view's first seconds on real time (the game is stopped then). A head comes
/// straight at the guard; when the power has run out, the office goes dark first: the lamp
/// stutters and dies with the hum, only the bear's eyes show in a doorway, and then it lunges.
/// It also tells the lose screen, which the night may bring up at once, when it may cover the view.
/// </summary>
public sealed class JumpscareMoment : Behaviour, IFrameUpdate
{
    public ControlCam? cc;
    /// <summary>Real seconds the head is seen before the lose screen covers it.</summary>
    public float headSeconds = 1.6f;
    /// <summary>Real seconds the lights take to die, and the eyes then stare from the dark.</summary>
    public float dyingSeconds = 1.1f, eyesSeconds = 2.4f;
    /// <summary>The dark office with its doorway, shown only while the power is out.</summary>
    public SceneObject? blackout;
    /// <summary>The office lamp that stutters out.</summary>
    public Light? lamp;
    /// <summary>The fright's own backdrop and light, held back until the lunge.</summary>
    public SceneObject? backdrop;
    public Light? scareLight;
    public ViewLook? look;
    /// <summary>Where the head stands in the doorway, and its size there.</summary>
    public Vector3 doorwaySpot;
    public float doorwayScale = 1f;
    public AudioSource? speaker;
    public AudioClip? lightsDying;
    public AudioClip? lunge;

    // When the lamp is lit during its dying stutter, in real seconds from the start: on, off, on, off, on, then dark.
    private static readonly float[] LampFlips = { 0.22f, 0.3f, 0.46f, 0.55f, 0.95f };

    private float startedAt = float.NaN;
    // Whether this fright came from the empty meter, and whether it is still in its dark part.
    private bool powerOut, inTheDark;
    private Colour ambient;
    private float lampIntensity;
    // The head's own place at the face, to go back to when it lunges.
    private Transform? head;
    private Vector3 headAt, headScale;
    private Quaternion headTurn;

    protected override void OnEnabled()
    {
        startedAt = Clock.RealTime;
        powerOut = inTheDark = cc?.Loss is { Kind: LossKind.Power };
        if (!inTheDark) return;
        var render = Runtime.Current.Render;
        ambient = render.Ambient;
        // Nothing but the doorway's own faint glow and the eyes light the dark.
        render.Ambient = Colour.Rgb(0, 0, 0);
        blackout?.SetActive(true);
        backdrop?.SetActive(false);
        if (scareLight is not null) scareLight.Enabled = false;
        if (lamp is not null) lampIntensity = lamp.Intensity;
        if (look is not null) look.Style = ViewStyle.Plain;
        if (lightsDying is not null) speaker?.PlayOneShot(lightsDying);
    }

    /// <summary>Real time from which the lose screen may cover the view; now when the view has not come on.</summary>
    public float CoverFrom => float.IsNaN(startedAt) ? Clock.RealTime : startedAt + headSeconds + (powerOut ? dyingSeconds + eyesSeconds : 0f);

    public void FrameUpdate()
    {
        if (!inTheDark) return;
        float t = Clock.RealTime - startedAt;
        // A gentle lamp does not strobe as it dies: it holds, then goes out at the last flip.
        bool lit = ComfortSettings.GentleFlicker ? t < LampFlips[^1] : LampLit(t);
        if (lamp is not null) lamp.Intensity = lit ? lampIntensity : 0f;
        var shown = Head();
        if (shown is null) return;
        if (t < dyingSeconds)
        {
            // Not in the doorway yet while the lamp still flickers.
            shown.LocalScale = Vector3.Zero;
            return;
        }
        if (t < dyingSeconds + eyesSeconds)
        {
            shown.Position = doorwaySpot;
            shown.LocalScale = new Vector3(doorwayScale);
            shown.LookAt(Transform.Position);
            return;
        }
        Lunge(shown);
    }

    private static bool LampLit(float t)
    {
        int flips = 0;
        while (flips < LampFlips.Length && t >= LampFlips[flips]) flips++;
        return flips % 2 == 0;
    }

    /// <summary>The head the jumpscare shows (the bear's when none was chosen), with its place at the face noted the first time.</summary>
    private Transform? Head()
    {
        var scare = GetComponent<screamer>();
        var chosen = (scare?.ActiveHead ?? scare?.BearHead)?.Transform;
        if (chosen is null || chosen == head) return chosen;
        head = chosen;
        (headAt, headScale, headTurn) = (chosen.Position, chosen.LocalScale, chosen.Rotation);
        return chosen;
    }

    private void Lunge(Transform shown)
    {
        inTheDark = false;
        (shown.Position, shown.LocalScale, shown.Rotation) = (headAt, headScale, headTurn);
        blackout?.SetActive(false);
        backdrop?.SetActive(true);
        if (scareLight is not null)
        {
            scareLight.Enabled = true;
            if (ComfortSettings.SoftFlash) scareLight.Intensity *= ComfortSettings.SoftFlashShare;
        }
        if (look is not null) look.Style = ViewStyle.Shock;
        Runtime.Current.Render.Ambient = ambient;
        if (lunge is not null) speaker?.PlayOneShot(lunge);
    }
}
