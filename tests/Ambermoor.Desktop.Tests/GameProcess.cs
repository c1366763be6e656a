using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Text;

namespace Ambermoor.Desktop.Tests;

/// <summary>The built game run as a child process, its output collected, for what only a real process shows (signals).</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder output = new();

    private GameProcess(Process process) => this.process = process;

    public static GameProcess Start(string dataDir, params string[] args) => Start(dataDir, new Dictionary<string, string?>(), args);

    /// <summary>As <see cref="Start(string, string[])"/>, with variables of the environment set (or, null, removed).</summary>
    public static GameProcess Start(string dataDir, IReadOnlyDictionary<string, string?> environment, params string[] args) =>
        Start(new Launch(dataDir) { Environment = environment }, args);

    /// <summary>How a child game is started besides its arguments.</summary>
    public sealed record Launch(string DataDir)
    {
        /// <summary>Variables set, or (null) removed.</summary>
        public IReadOnlyDictionary<string, string?> Environment { get; init; } = new Dictionary<string, string?>();
        public string? WorkingDirectory { get; init; }
        /// <summary>Redirections a shell applies before the game starts, such as <c>2&gt;&amp;-</c> (a closed error stream).</summary>
        public string? Redirections { get; init; }
        /// <summary>A command the game runs under, such as one that drops to another user.</summary>
        public string? Prefix { get; init; }
    }

    public static GameProcess Start(Launch launch, params string[] args)
    {
        bool shell = launch.Redirections is not null || launch.Prefix is not null;
        var info = new ProcessStartInfo(shell ? "/bin/sh" : "dotnet")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        if (shell)
        {
            info.ArgumentList.Add("-c");
            info.ArgumentList.Add($"exec {launch.Prefix} dotnet \"$@\" {launch.Redirections}");
            info.ArgumentList.Add("sh");
        }
        if (launch.WorkingDirectory is { } cwd) info.WorkingDirectory = cwd;
        foreach (var (name, value) in launch.Environment) info.Environment[name] = value;
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "ambermoor.dll"));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(launch.DataDir);
        foreach (string arg in args) info.ArgumentList.Add(arg);
        var game = new GameProcess(Process.Start(info)!);
        game.process.OutputDataReceived += (_, e) => game.Add(e.Data);
        game.process.ErrorDataReceived += (_, e) => game.Add(e.Data);
        game.process.BeginOutputReadLine();
        game.process.BeginErrorReadLine();
        return game;
    }

    public int Id => process.Id;
    public int ExitCode => process.ExitCode;

    public string Output
    {
        get { lock (output) return output.ToString(); }
    }

    private void Add(string? line)
    {
        // A null line marks the end of a stream, not an empty line of output.
        if (line is null) return;
        lock (output) output.AppendLine(line);
    }

    public bool WaitForLine(string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            // The text is looked for before the exit check, so a line already collected counts
            // even when the process has ended.
            if (Output.Contains(text, StringComparison.Ordinal)) return true;
            if (process.HasExited) return false;
            Thread.Sleep(20);
        }
        return false;
    }

    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout)) return false;
        // The timed wait can return while output lines are still on their way; this call without a
        // timeout also waits for both streams to end, so Output is then complete.
        process.WaitForExit();
        return true;
    }

    /// <summary>Sends a signal by number, as <c>kill -N</c> does.</summary>
    public static int Kill(int pid, int signal) => kill(pid, signal);

    /// <summary>
    /// Returns 0 when the signal was sent and -1 on failure.
    /// </summary>
    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
    }
}
