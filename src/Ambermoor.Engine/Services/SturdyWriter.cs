namespace Ambermoor.Engine.Services;

/// <summary>
/// A console stream that may be closed (<c>2&gt;&amp;-</c>) or broken (a pipe whose reader left): the first
/// write that fails silences it for the rest of the run, and the game goes on, its log file and saves intact.
/// </summary>
public sealed class SturdyWriter(TextWriter inner) : TextWriter
{
    private bool broken;

    public override System.Text.Encoding Encoding => inner.Encoding;

    /// <summary>True once a write has failed; nothing reaches the stream after that.</summary>
    public bool Broken => broken;

    /// <summary>Puts sturdy writers in place of the process's standard output and error.</summary>
    public static void GuardConsole()
    {
        if (Console.Out is not SturdyWriter) Console.SetOut(new SturdyWriter(Console.Out));
        if (Console.Error is not SturdyWriter) Console.SetError(new SturdyWriter(Console.Error));
    }

    public override void Write(char value) => Try(() => inner.Write(value));
    public override void Write(string? value) => Try(() => inner.Write(value));
    public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));
    public override void Flush() => Try(inner.Flush);

    private void Try(Action write)
    {
        if (broken) return;
        // A closed descriptor reads as access denied, a departed reader as an I/O error.
        try { write(); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ObjectDisposedException) { broken = true; }
    }
}
