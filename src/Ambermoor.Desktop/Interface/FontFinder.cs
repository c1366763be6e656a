/*
 * Runs fc-list once per Find call and picks a regular and a bold file from the paths it prints.
 * Both picks filter the same list by file name alone, so the name decides weight and style. A
 * listing that fails or comes back empty gives null for both.
 */
using System.ComponentModel;
using System.Diagnostics;

namespace Ambermoor.Desktop.Interface;

/// <summary>
/// Asks fontconfig for TrueType files that hold « », » and Cyrillic, so Russian and French texts
/// draw. Prefers DejaVu Sans; null when nothing fits or fontconfig is missing.
/// </summary>
public static class FontFinder
{
    private const string Pattern = ":charset=ab bb 410-44f:fontformat=TrueType";

    public static (string? Regular, string? Bold) Find()
    {
        var files = List();
        return (Pick(files, "DejaVuSans.ttf", bold: false), Pick(files, "DejaVuSans-Bold.ttf", bold: true));
    }

    private static string? Pick(List<string> files, string preferred, bool bold)
    {
        // Bold must match the request both ways: "DejaVuSans-Bold.ttf" is dropped from the regular
        // pick, and "DejaVuSansMono.ttf" from both.
        var upright = files.Where(f => !Has(f, "Oblique") && !Has(f, "Italic") && !Has(f, "Condensed") && !Has(f, "Mono")
                                       && Has(f, "Bold") == bold && !Has(f, "Light")).ToList();
        // Ordinal order makes the fallback choice independent of the order in which fc-list prints
        // its files.
        return upright.FirstOrDefault(f => Path.GetFileName(f) == preferred)
               ?? upright.Where(f => Has(f, "Sans")).Order(StringComparer.Ordinal).FirstOrDefault()
               ?? upright.Order(StringComparer.Ordinal).FirstOrDefault();
    }

    private static bool Has(string path, string word) => Path.GetFileName(path).Contains(word, StringComparison.OrdinalIgnoreCase);

    private static List<string> List()
    {
        var info = new ProcessStartInfo("fc-list") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{file}\n");
        info.ArgumentList.Add(Pattern);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return new();
            // Reading comes before waiting, since a child blocked on a full output pipe would not
            // exit.
            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            return output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(f => f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) && File.Exists(f)).ToList();
        }
        catch (Exception ex) when (ex is Win32Exception or IOException or InvalidOperationException)
        {
            return new();
        }
    }
}
