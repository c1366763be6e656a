namespace Ambermoor.Game.Autoplay;

/// <summary>How an automatic guard plays once the night runs; it decides from the desk alone.</summary>
public abstract class GuardPolicy
{
    /// <summary>Called ten times a game second while the night runs.</summary>
    public abstract void Decide(GuardDesk desk);

    /// <summary>Seconds a figure must show on screen before this guard acts on it.</summary>
    public float ReactionTime { get; set; } = Reaction.Seconds;

    /// <summary>The guards people play like first, then the one-trick guards the report holds the night against.</summary>
    public static IReadOnlyList<string> Names { get; } = new[] { "idle", "careful", "frugal", "newcomer", "doors", "lightspam", "blind", "flicker" };

    /// <summary>
    /// A fresh player of the given name (any letter case), or null for an unknown name.
    /// <paramref name="reactionTime"/>, when given, replaces the guard's own reaction time.
    /// </summary>
    public static GuardPolicy? Create(string name, float? reactionTime = null)
    {
        GuardPolicy? guard = name.ToLowerInvariant() switch
        {
            "idle" => new IdleGuard(),
            "careful" => new CarefulGuard(),
            "frugal" => new CarefulGuard { TourPeriod = 18 * AutoPlayer.FramesPerSecond },
            "newcomer" => new NewcomerGuard(),
            "doors" => new DoorsGuard(),
            "lightspam" => new LightSpamGuard(),
            "blind" => new NewcomerGuard { Tours = false, ReactionTime = Reaction.Seconds },
            "flicker" => new FlickerGuard(),
            _ => null,
        };
        if (guard is not null && reactionTime is { } seconds) guard.ReactionTime = seconds;
        return guard;
    }
}

/// <summary>Presses start and nothing else.</summary>
public sealed class IdleGuard : GuardPolicy
{
    public override void Decide(GuardDesk desk) { }
}
