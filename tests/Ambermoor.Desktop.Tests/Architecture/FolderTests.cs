/*
 * Takes the project paths from the solution file and runs one case per project, comparing the
 * namespace each source file declares with the one its folder implies. It reads source text rather
 * than compiled types, so the source tree must be on disk. Mismatches are gathered and reported
 * together in one failure.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Ambermoor.Desktop.Tests.Architecture;

/// <summary>Namespaces follow folders in every project: the project's name, then each folder.</summary>
public sealed partial class FolderTests
{
    /// <summary>Every project of the solution, by its folder.</summary>
    public static TheoryData<string> Projects()
    {
        var projects = new TheoryData<string>();
        foreach (Match m in ProjectPath().Matches(File.ReadAllText(Path.Combine(RepositoryRoot(), "Ambermoor.slnx"))))
            projects.Add(Path.GetDirectoryName(m.Groups[1].Value)!.Replace('\\', '/'));
        return projects;
    }

    [Theory]
    [MemberData(nameof(Projects))]
    public void EverySourceFile_IsInTheNamespaceOfItsFolder(string project)
    {
        string root = Path.Combine(RepositoryRoot(), project);
        // Build output is filtered on the path below the project, so a checkout that itself lies
        // under a folder named bin still counts.
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar).Any(d => d is "bin" or "obj"))
            .ToList();
        Assert.NotEmpty(files);
        var wrong = new List<string>();
        foreach (string file in files)
        {
            // The pattern matches file-scoped declarations only; a file without one is skipped.
            if (Namespace().Match(File.ReadAllText(file)) is not { Success: true } declared) continue;
            string folder = Path.GetRelativePath(root, Path.GetDirectoryName(file)!);
            // In tests/Ambermoor.Desktop.Tests, the folder Architecture gives
            // Ambermoor.Desktop.Tests.Architecture; the project root gives the project name alone.
            string expected = Path.GetFileName(project) + (folder == "." ? "" : "." + folder.Replace(Path.DirectorySeparatorChar, '.'));
            if (declared.Groups[1].Value != expected) wrong.Add($"{Path.GetRelativePath(root, file)}: {declared.Groups[1].Value}, not {expected}");
        }
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    /// <summary>
    /// The compiler fills in this file's own path, so the climb does not depend on the working
    /// directory.
    /// </summary>
    private static string RepositoryRoot([CallerFilePath] string here = "")
    {
        for (var dir = Path.GetDirectoryName(here); dir is not null; dir = Path.GetDirectoryName(dir))
            if (File.Exists(Path.Combine(dir, "Ambermoor.slnx"))) return dir;
        throw new InvalidOperationException($"No Ambermoor.slnx above {here}.");
    }

    [GeneratedRegex(@"<Project Path=""([^""]+)""")]
    private static partial Regex ProjectPath();

    [GeneratedRegex(@"^namespace ([\w.]+);", RegexOptions.Multiline)]
    private static partial Regex Namespace();
}
