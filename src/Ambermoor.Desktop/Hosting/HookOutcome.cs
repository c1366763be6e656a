namespace Ambermoor.Desktop.Hosting;

/// <summary>
/// What a hook patched into a C library by hand did: took hold, or fell back to what the library does
/// on its own. Either way it is one log line; a fallback's carries <see cref="FellBack"/>, which CI's
/// window smoke test looks for, so a library update that breaks a hook cannot go unnoticed.
/// </summary>
public sealed record HookOutcome(string Hook, bool Held, string Detail)
{
    public const string FellBack = "native hook fell back";

    public static HookOutcome Holding(string hook, string detail) => new(hook, true, detail);

    public static HookOutcome Fallback(string hook, string detail) => new(hook, false, detail);

    public string Line => Held ? $"{Hook}: {Detail}" : $"{Hook}: {FellBack}: {Detail}";

    /// <summary>An information line: the game plays on either way, and the player's console stays quiet.</summary>
    public void Log(Logger log) => log.Info(Line);
}
