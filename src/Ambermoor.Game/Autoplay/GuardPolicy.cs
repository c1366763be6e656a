namespace Ambermoor.Game.Autoplay;

/// <summary>How an automatic guard plays once the night runs; it decides from the desk alone.</summary>
public abstract class GuardPolicy
{
    /// <summary>Called ten times a game second while the night runs.</summary>
    public abstract void Decide(GuardDesk desk);

    public static IReadOnlyList<string> Names { get; } = new[] { "idle", "careful", "frugal" };

    /// <summary>A fresh player of the given name (any letter case), or null for an unknown name.</summary>
    public static GuardPolicy? Create(string name) => name.ToLowerInvariant() switch
    {
        "idle" => new IdleGuard(),
        "careful" => new CarefulGuard(),
        "frugal" => new CarefulGuard { TourPeriod = 18 * 60 },
        _ => null,
    };
}

/// <summary>Presses start and nothing else.</summary>
public sealed class IdleGuard : GuardPolicy
{
    public override void Decide(GuardDesk desk) { }
}
