namespace Ambermoor.Game.Autoplay;

/// <summary>What ended a night the guard lost.</summary>
public enum LossCause { Hare, Foxy, Bear, Chiken, Energy, Wanderer }

/// <summary>How one night ended: won or lost (and to what), the hour on the clock, the power left.</summary>
public readonly record struct NightOutcome(int Night, bool Won, LossCause? Cause, float Hour, float PowerLeft, int BatteriesUsed)
{
    /// <summary>Reads the end of a started night off the controller once it is decided; null while it runs. <paramref name="timer"/> is the night's last running step (an attack resets the controller's).</summary>
    internal static NightOutcome? Read(ControlCam cc, int night, int timer, int batteriesUsed)
    {
        float power = cc.energy?.FillAmount ?? 0f;
        var wanderer = Scenes.FindOfType<Enemy>();
        if (wanderer is { gOver: true }) return Lost(LossCause.Wanderer);
        if (power <= 0f) return Lost(LossCause.Energy);
        var scare = cc.JumpscareView < cc.cam.Count ? cc.cam[cc.JumpscareView].GetComponent<screamer>() : null;
        if (cc.gameMode == ControlCam.AttackState || (scare?.Object.ActiveSelf ?? false))
            return Lost(HeadCause(scare));
        if (cc.Win is { ActiveSelf: true }) return new NightOutcome(night, true, null, 8f, power, batteriesUsed);
        if (timer > ControlCam.NightLength) return new NightOutcome(night, true, null, 8f, power, batteriesUsed);
        return null;

        NightOutcome Lost(LossCause cause) =>
            new(night, false, cause, MathF.Min(8f, timer / (float)NightClock.StepsPerHour), MathF.Max(0f, power), batteriesUsed);
    }

    private static LossCause HeadCause(screamer? scare)
    {
        var head = scare?.ActiveHead;
        if (head is null || scare is null) return LossCause.Bear;
        if (head == scare.HareHead) return LossCause.Hare;
        if (head == scare.FoxyHead) return LossCause.Foxy;
        if (head == scare.ChickenHead) return LossCause.Chiken;
        return LossCause.Bear;
    }
}
