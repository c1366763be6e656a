namespace Ambermoor.Game.Autoplay;

/// <summary>What ended a night the guard lost.</summary>
public enum LossCause { Hare, Foxy, Bear, Chiken, Energy, Wanderer }

/// <summary>How one night ended: won or lost (and to what), the hour on the clock, the power left.</summary>
public readonly record struct NightOutcome(int Night, bool Won, LossCause? Cause, float Hour, float PowerLeft, int BatteriesUsed)
{
    /// <summary>
    /// Reads the end of a started night off the controller once it is decided; null while it runs.
    /// A loss is the one the night recorded where it happened (who got in, the empty meter, the
    /// wanderer's strike), at the step it happened; <paramref name="timer"/> is the night's last running step.
    /// </summary>
    internal static NightOutcome? Read(ControlCam cc, int night, int timer, int batteriesUsed)
    {
        float power = cc.energy?.FillAmount ?? 0f;
        if (cc.Loss is { } loss)
            return new NightOutcome(night, false, CauseOf(loss), MathF.Min(8f, loss.Timer / (float)NightClock.StepsPerHour), MathF.Max(0f, power), batteriesUsed);
        if (cc.Win is { ActiveSelf: true } || timer > ControlCam.NightLength) return new NightOutcome(night, true, null, 8f, power, batteriesUsed);
        return null;
    }

    private static LossCause CauseOf(NightLoss loss) => loss.Kind switch
    {
        LossKind.Power => LossCause.Energy,
        LossKind.Wanderer => LossCause.Wanderer,
        _ => loss.Model switch
        {
            BotModel.Hare => LossCause.Hare,
            BotModel.Foxy => LossCause.Foxy,
            BotModel.Chiken => LossCause.Chiken,
            _ => LossCause.Bear,
        },
    };
}
