#pragma warning disable CS8981 // lower-case names are the game's own

namespace Ambermoor.Game.Animatronics;

/// <summary>Held flags, one per kind, of the running game: true while an animatronic of that kind stands halted by the camera.</summary>
public static class bbool
{
    private static KindFlags F => BotFlagSets.Current.Held;

    public static bool knight { get => F.knight; set => F.knight = value; }
    public static bool ghost { get => F.ghost; set => F.ghost = value; }
    public static bool corpse { get => F.corpse; set => F.corpse = value; }
    public static bool bear { get => F.bear; set => F.bear = value; }
    public static bool facture { get => F.facture; set => F.facture = value; }
}
