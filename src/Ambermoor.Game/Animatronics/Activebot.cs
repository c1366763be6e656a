#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Animatronics;

/// <summary>
/// Pursuit flags, one per kind, shared by every animatronic of the running game. They outlive
/// scene loads on purpose: only <see cref="botcontroller.replay"/> clears them between nights.
/// </summary>
public static class Activebot
{
    private static KindFlags F => BotFlagSets.Current.Pursuit;

    public static bool knight { get => F.knight; set => F.knight = value; }
    public static bool ghost { get => F.ghost; set => F.ghost = value; }
    public static bool corpse { get => F.corpse; set => F.corpse = value; }
    public static bool bear { get => F.bear; set => F.bear = value; }
    public static bool facture { get => F.facture; set => F.facture = value; }
}
