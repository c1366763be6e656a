using System.Reflection;
using System.Runtime.InteropServices;

namespace Ambermoor.Desktop.Startup;

/// <summary>Which build this is: the version with the commit it was built from, as <c>--version</c> and the log's first line say it.</summary>
public static class BuildInfo
{
    /// <summary>Like <c>1.0.0+3a0abf6…</c>: the SDK adds the commit when the build is made from a git checkout.</summary>
    public static string Version { get; } =
        typeof(BuildInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What <c>--version</c> prints.</summary>
    public static string VersionLine => $"Ambermoor {Version}";

    /// <summary>The log's first line: the build, and the system it runs on, for a report of a fault.</summary>
    public static string Banner => $"{VersionLine} on {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}, .NET {Environment.Version})";
}
