using System.Diagnostics;
using System.Text.Json;
using Xunit.Abstractions;

namespace Ambermoor.Engine.Tests.Services;

/// <summary>
/// A child process saves the store over and over and is killed at a random moment, again and again:
/// the file on disk must always hold one whole save, the last finished or the one being written.
/// Full size (100 kills) with <c>AMBERMOOR_FULL_CHECKS=1</c>.
/// </summary>
public sealed class StoreKillTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    [Trait("Category", "LongRun")]
    public void KilledWhileSaving_TheFileIsAlwaysTheOldOrTheNewContents()
    {
        bool full = Environment.GetEnvironmentVariable("AMBERMOOR_FULL_CHECKS") == "1";
        int kills = full ? 100 : 10;
        var random = new Random(7);
        var clock = Stopwatch.StartNew();
        int previous = 0, afterRename = 0, halfWritten = 0;

        for (int round = 0; round < kills; round++)
        {
            var (started, finished) = RunAndKill(random.Next(0, 60));
            Assert.Equal(previous, started);
            int onDisk = ReadWholeGeneration();
            Assert.InRange(onDisk, finished, finished + 1);
            if (onDisk == finished + 1) afterRename++;
            if (AtomicFile.Leftovers(dir.File(JsonFileStore.FileName)).Any()) halfWritten++;
            previous = onDisk;
        }

        string line = $"Store kills: {kills} kills in {clock.Elapsed.TotalSeconds:F1} s, reached save {previous}, " +
            $"{halfWritten} kills left a half-written temporary file, {afterRename} came between a save's rename and its report; " +
            "the file held one whole save every time.";
        output.WriteLine(line);
        if (full) Console.WriteLine(line);
        Assert.True(previous >= kills, "the writer hardly saved at all");
    }

    /// <summary>Starts the writer, lets it save for a while after it is ready, kills it; returns where it started and its last finished save.</summary>
    private (int Started, int Finished) RunAndKill(int afterMs)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ambermoor.StoreWriter.dll"));
        info.ArgumentList.Add(dir.Path);
        using var writer = Process.Start(info)!;
        int started = -1, finished = 0;
        using var ready = new ManualResetEventSlim();
        using var saved = new ManualResetEventSlim();
        writer.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            if (e.Data.StartsWith(Ambermoor.StoreWriter.Program.Ready, StringComparison.Ordinal))
            {
                started = int.Parse(e.Data.Split(' ')[1]);
                ready.Set();
            }
            else
            {
                Volatile.Write(ref finished, int.Parse(e.Data));
                saved.Set();
            }
        };
        writer.ErrorDataReceived += (_, _) => { };
        writer.BeginOutputReadLine();
        writer.BeginErrorReadLine();
        Assert.True(ready.Wait(TimeSpan.FromSeconds(30)), "the writer did not start");
        Assert.True(saved.Wait(TimeSpan.FromSeconds(30)), "the writer did not save");
        Thread.Sleep(afterMs);
        writer.Kill();
        writer.WaitForExit();
        return (started, Volatile.Read(ref finished));
    }

    /// <summary>The generation the file holds, after checking that every key holds that same one.</summary>
    private int ReadWholeGeneration()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(dir.File(JsonFileStore.FileName)));
        var values = doc.RootElement.EnumerateObject().Select(p => p.Value.GetInt32()).ToList();
        Assert.Equal(Ambermoor.StoreWriter.Program.Keys + 1, values.Count);
        Assert.All(values, v => Assert.Equal(values[0], v));
        return values[0];
    }
}
