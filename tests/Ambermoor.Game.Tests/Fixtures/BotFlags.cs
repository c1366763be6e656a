namespace Ambermoor.Game.Tests.Fixtures;

/// <summary>Clears the process-wide pursuit and held flags, so one test's night does not leak into the next.</summary>
public static class BotFlags
{
    public static void Reset()
    {
        Activebot.knight = Activebot.ghost = Activebot.corpse = Activebot.bear = Activebot.facture = false;
        bbool.knight = bbool.ghost = bbool.corpse = bbool.bear = bbool.facture = false;
    }
}
