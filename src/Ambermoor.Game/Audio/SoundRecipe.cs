namespace Ambermoor.Game.Audio;

/// <summary>One of the game's generated sounds: its name, whether it is made to loop, and its clip, built on first use.</summary>
public sealed class SoundRecipe
{
    private readonly Func<Signal> build;
    private readonly Lazy<AudioClip> clip;

    internal SoundRecipe(string name, bool loops, Func<Signal> build)
    {
        Name = name;
        Loops = loops;
        this.build = build;
        clip = new Lazy<AudioClip>(Build);
    }

    public string Name { get; }
    public bool Loops { get; }

    /// <summary>The same clip every time: built once per process, then shared (clips are never changed).</summary>
    public AudioClip Clip => clip.Value;

    /// <summary>A fresh build, bypassing the shared clip.</summary>
    internal AudioClip Build() => build().ToClip(Name);

    public override string ToString() => Name;
}
