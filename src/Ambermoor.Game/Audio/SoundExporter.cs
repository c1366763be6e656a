namespace Ambermoor.Game.Audio;

/// <summary>Writes every generated sound to a folder as WAV, so the sounds can be heard and measured outside the game.</summary>
internal static class SoundExporter
{
    /// <summary>Writes <c>name.wav</c> for each sound into <paramref name="directory"/> (made if missing); returns the paths.</summary>
    public static IReadOnlyList<string> ExportAll(string directory)
    {
        Directory.CreateDirectory(directory);
        var paths = new List<string>();
        foreach (var recipe in GameSounds.All)
        {
            string path = Path.Combine(directory, recipe.Name + ".wav");
            WavFile.Write(recipe.Clip, path);
            paths.Add(path);
        }
        return paths;
    }
}
