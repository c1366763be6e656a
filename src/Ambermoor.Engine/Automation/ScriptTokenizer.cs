namespace Ambermoor.Engine.Automation;

/// <summary>Splits a script line at white space; a token in double quotes may hold spaces ("Main Camera").</summary>
internal static class ScriptTokenizer
{
    /// <summary>The tokens of <paramref name="line"/>, or null with <paramref name="error"/> set.</summary>
    public static List<string>? Split(string line, out string? error)
    {
        var tokens = new List<string>();
        error = null;
        int i = 0;
        while (true)
        {
            while (i < line.Length && char.IsWhiteSpace(line[i])) i++;
            if (i >= line.Length) return tokens;
            if (line[i] == '"')
            {
                int end = line.IndexOf('"', i + 1);
                if (end < 0) { error = "a quoted name is not closed"; return null; }
                if (end + 1 < line.Length && !char.IsWhiteSpace(line[end + 1])) { error = "a closing quote must be followed by a space"; return null; }
                tokens.Add(line[(i + 1)..end]);
                i = end + 1;
            }
            else
            {
                int start = i;
                while (i < line.Length && !char.IsWhiteSpace(line[i])) i++;
                tokens.Add(line[start..i]);
            }
        }
    }
}
