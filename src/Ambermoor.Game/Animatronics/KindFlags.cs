#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Animatronics;

/// <summary>One flag per animatronic kind.</summary>
public sealed class KindFlags
{
    public bool knight;
    public bool ghost;
    public bool corpse;
    public bool bear;
    public bool facture;
}

/// <summary>
/// The running game's two flag sets. They belong to the runtime, so they outlive scene loads
/// like the game's other process-wide state, while games running side by side keep their own.
/// </summary>
internal sealed class BotFlagSets
{
    public readonly KindFlags Pursuit = new();
    public readonly KindFlags Held = new();

    public static BotFlagSets Current => Runtime.Current.Services.GetOrAdd<BotFlagSets>();

    /// <summary>Makes the runtime's flag sets now, as a night opens, so the first performer to come out in the middle of it makes nothing.</summary>
    public static void MakeReady() => _ = Current;
}
