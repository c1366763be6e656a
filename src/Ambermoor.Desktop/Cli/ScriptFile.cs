namespace Ambermoor.Desktop.Cli;

/// <summary>Reads and checks a --script file before anything runs; every bad line is reported at once.</summary>
public static class ScriptFile
{
    public static Script Load(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"Cannot read the script {path}: {ex.Message}");
        }
        var result = ScriptParser.Parse(text);
        if (result.Script is { } script) return script;
        throw new StartupException(string.Join(Environment.NewLine, result.Errors.Select(e => $"{path}: {e}")));
    }
}
