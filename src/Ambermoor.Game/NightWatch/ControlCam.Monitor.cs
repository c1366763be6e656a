namespace Ambermoor.Game.NightWatch;

public sealed partial class ControlCam
{
    /// <summary>Seconds of game time a view shows white noise after a look brings it.</summary>
    public const float NoiseWindow = 10f;
    /// <summary>A camera switch costs half an energy unit a night: looking is cheap, but not free.</summary>
    private const float SwitchCost = 0.5f;
    /// <summary>A look draws from this many numbers; the looks past <see cref="QuietLooks"/> are the numbers that bring noise.</summary>
    private const int NoiseDraws = 20;
    /// <summary>Looks at one view that never bring noise: the third brings it one time in twenty, each later one more often.</summary>
    private const int QuietLooks = 3;

    /// <summary>Shows view <paramref name="camer"/> alone. Each switch counts a look, may bring white noise and costs energy.</summary>
    public void Cam(int camer)
    {
        if (energy is null || energy.FillAmount <= 0f || gameMode == AttackState) return;
        if (camer < 0 || camer >= cam.Count) return;
        for (int i = 0; i < cam.Count; i++)
        {
            if (i != camer)
            {
                MonsterLightOff();
                cam[i].SetActive(false);
            }
            else ChooseView(camer);
        }
        PlayOnce(cam_switch);
        activCam = camer;
        energy.FillAmount = energy.FillAmount + (gameMode * deltaEnergy) * -SwitchCost;
    }

    private void ChooseView(int camer)
    {
        cam[camer].SetActive(true);
        ActiveCamera?.DeactivateOnCameraBots();
        ActiveCamera = cam[camer].GetComponent<CameraBehaviour>();
        if (ActiveCamera is not null)
        {
            ActiveCamera.Looks += 1;
            ActiveCamera.StarBreathTimer();
            // From the third look on, each look brings white noise with a growing chance.
            int r = Rng.Range(0, NoiseDraws);
            if (r <= ActiveCamera.Looks - QuietLooks)
            {
                ActiveCamera.Looks = 0;
                _cameraNoisedStarts[camer] = Clock.Time;
            }
        }
        WhiteNoiseManagement(camer);
    }

    /// <summary>Game seconds left of view <paramref name="view"/>'s noise window; 0 once it has passed.</summary>
    public float NoiseLeft(int view) =>
        view >= 0 && view < _cameraNoisedStarts.Count ? MathF.Max(0f, _cameraNoisedStarts[view] + NoiseWindow - Clock.Time) : 0f;

    /// <summary>Shows the white-noise overlay while the view is in its noise window and starts the matching looping sound.</summary>
    public void WhiteNoiseManagement(int currentCam)
    {
        float t = Clock.Time;
        bool noisy = currentCam >= 0 && currentCam < _cameraNoisedStarts.Count && _cameraNoisedStarts[currentCam] > t - NoiseWindow;
        WhiteNoise?.SetActive(noisy);
        var speaker = Speaker;
        if (speaker is null) return;
        speaker.Clip = noisy ? WhiteNoiseClip : Ambient;
        speaker.Play();
    }
}
