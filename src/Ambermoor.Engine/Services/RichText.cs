/*
 * Handles markup in log text in two ways that share one tag pattern: Strip deletes the tags, while
 * ToAnsi walks them from left to right and copies the text between them. ToAnsi keeps open colours
 * on a stack and counts open bold and italic tags, then writes the whole resulting style after
 * each tag that changes it. ParseColour turns a tag's value into RGB, and CurrentColour picks the
 * one in force. No state outlives a call.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Ambermoor.Engine.Services;

/// <summary>
/// The rich-text tags of log lines (<c>&lt;color=..&gt;</c>, <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=..&gt;</c>):
/// stripped for files and pipes, turned into ANSI styles for a terminal. Anything else in angle brackets is text.
/// </summary>
public static partial class RichText
{
    private const string Reset = "\u001b[0m";

    /// <summary>
    /// The name must be followed by = or &gt;, so &lt;bold&gt; stays text; a value cannot contain
    /// angle brackets, so a match never runs into the next tag.
    /// </summary>
    [GeneratedRegex(@"<(?<close>/)?(?<name>color|b|i|size)(?:=(?<value>[^<>]*))?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex TagPattern();

    public static string Strip(string text) => TagPattern().Replace(text, "");

    public static string ToAnsi(string text)
    {
        var matches = TagPattern().Matches(text);
        if (matches.Count == 0) return text;

        var sb = new StringBuilder(text.Length + 16);
        var colours = new List<(byte R, byte G, byte B)?>();
        int bold = 0, italic = 0, at = 0;
        bool styled = false;
        foreach (Match m in matches)
        {
            sb.Append(text, at, m.Index - at);
            at = m.Index + m.Length;
            bool close = m.Groups["close"].Success;
            switch (m.Groups["name"].Value.ToLowerInvariant())
            {
                case "color":
                    // A colour that is not understood is pushed as null, so its closing tag
                    // removes that entry and not the enclosing colour.
                    if (!close) colours.Add(ParseColour(m.Groups["value"].Value));
                    else if (colours.Count > 0) colours.RemoveAt(colours.Count - 1);
                    break;
                // Counting lets nested tags close one at a time; the floor of 0 keeps a stray
                // closing tag from cancelling a later opening one.
                case "b": bold = Math.Max(0, bold + (close ? -1 : 1)); break;
                case "i": italic = Math.Max(0, italic + (close ? -1 : 1)); break;
                default: continue; // a terminal has no text sizes
            }
            // Reset clears all styles at once, so whatever is still open is written again after
            // it.
            sb.Append(Reset);
            if (bold > 0) sb.Append("\u001b[1m");
            if (italic > 0) sb.Append("\u001b[3m");
            if (CurrentColour(colours) is { } c) sb.Append(CultureInfo.InvariantCulture, $"\u001b[38;2;{c.R};{c.G};{c.B}m");
            styled = true;
        }
        sb.Append(text, at, text.Length - at);
        if (styled) sb.Append(Reset);
        return sb.ToString();
    }

    /// <summary>
    /// Skips null entries from the top down, so an unknown colour inside red still shows red.
    /// </summary>
    private static (byte R, byte G, byte B)? CurrentColour(List<(byte R, byte G, byte B)?> stack)
    {
        for (int i = stack.Count - 1; i >= 0; i--)
            if (stack[i] is { } c) return c;
        return null;
    }

    /// <summary>A colour name or #rgb, #rgba, #rrggbb, #rrggbbaa (alpha ignored); null when not understood.</summary>
    internal static (byte R, byte G, byte B)? ParseColour(string value)
    {
        value = value.Trim().Trim('"', '\'').ToLowerInvariant();
        if (!value.StartsWith('#')) return NamedColours.TryGetValue(value, out var named) ? named : null;
        string hex = value[1..];
        // Short forms double each digit and drop a fourth: #f80c becomes ff8800.
        if (hex.Length is 3 or 4) hex = string.Concat(hex[..3].Select(ch => new string(ch, 2)));
        if (hex.Length is not (6 or 8)) return null;
        if (!uint.TryParse(hex[..6], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint rgb)) return null;
        // Each cast keeps the low byte: ff8800 gives 255, 136, 0.
        return ((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
    }

    private static readonly Dictionary<string, (byte R, byte G, byte B)> NamedColours = new()
    {
        ["black"] = (0, 0, 0), ["white"] = (255, 255, 255), ["red"] = (255, 0, 0), ["green"] = (0, 128, 0),
        ["lime"] = (0, 255, 0), ["blue"] = (0, 0, 255), ["lightblue"] = (173, 216, 230), ["darkblue"] = (0, 0, 160),
        ["navy"] = (0, 0, 128), ["yellow"] = (255, 255, 0), ["cyan"] = (0, 255, 255), ["aqua"] = (0, 255, 255),
        ["magenta"] = (255, 0, 255), ["fuchsia"] = (255, 0, 255), ["grey"] = (128, 128, 128), ["gray"] = (128, 128, 128),
        ["silver"] = (192, 192, 192), ["orange"] = (255, 165, 0), ["purple"] = (128, 0, 128), ["brown"] = (165, 42, 42),
        ["maroon"] = (128, 0, 0), ["olive"] = (128, 128, 0), ["teal"] = (0, 128, 128),
    };
}
