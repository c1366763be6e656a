namespace Ambermoor.Desktop.Cli;

/// <summary>Reads and checks a --script file before anything runs; every bad line is reported at once.</summary>
public static class ScriptFile
{
    /// <summary>A script of thousands of lines is a few hundred kilobytes; a device that never ends is no script.</summary>
    public const int LargestScript = 4 << 20;

    public static Script Load(string path)
    {
        string text;
        try { text = ReadAtMost(path, LargestScript) ?? throw new IOException($"it is larger than {LargestScript} bytes"); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot read the script {path}: {ex.Message}");
        }
        var result = ScriptParser.Parse(text);
        if (result.Script is { } script) return script;
        throw new StartupException(string.Join(Environment.NewLine, result.Errors.Select(e => $"{path}: {e}")));
    }

    // A pipe is read as it comes (a shell's process substitution hands one over), so the size is counted, not asked.
    private static string? ReadAtMost(string path, int limit)
    {
        using var reader = new StreamReader(path);
        var text = new System.Text.StringBuilder();
        var chunk = new char[16 * 1024];
        for (int read; (read = reader.Read(chunk)) > 0;)
        {
            if (text.Length + read > limit) return null;
            text.Append(chunk, 0, read);
        }
        return text.ToString();
    }
}
