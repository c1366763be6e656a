/*
 * Exports the sounds to a temporary folder and reads each file back to compare it with its clip;
 * xUnit builds the class anew for each test, so each gets its own folder, which Dispose removes.
 */
namespace Ambermoor.Game.Tests.Audio;

public sealed class SoundExporterTests : IDisposable
{
    private readonly string directory = Path.Combine(Path.GetTempPath(), "ambermoor-sounds-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(directory)) Directory.Delete(directory, recursive: true);
    }

    [Fact]
    public void Export_WritesEverySound_AsAWavThatReadsBackTheSame()
    {
        var paths = SoundExporter.ExportAll(directory);

        Assert.Equal(GameSounds.All.Select(r => Path.Combine(directory, r.Name + ".wav")), paths);
        foreach (var recipe in GameSounds.All)
        {
            string path = Path.Combine(directory, recipe.Name + ".wav");
            var back = WavFile.FromBytes(recipe.Name, File.ReadAllBytes(path));
            Assert.Equal(recipe.Clip.SampleRate, back.SampleRate);
            Assert.Equal(recipe.Clip.Samples.Length, back.Samples.Length);
            // Rounding to 16 bits loses a little, so samples may differ by one and a half steps,
            // about 0.000046.
            for (int i = 0; i < back.Samples.Length; i++)
                Assert.InRange(back.Samples[i] - recipe.Clip.Samples[i], -1.5f / short.MaxValue, 1.5f / short.MaxValue);
        }
    }
}
