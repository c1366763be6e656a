namespace Ambermoor.Game.Audio;

/// <summary>One of the game's generated sounds: its name, whether it is made to loop, the player's volume it answers to, and its clip, built on first use.</summary>
public sealed class SoundRecipe
{
    private readonly Func<Signal> build;
    private readonly Lazy<AudioClip> clip;

    internal SoundRecipe(string name, bool loops, Func<Signal> build, AudioBus bus = AudioBus.Effects)
    {
        Name = name;
        Loops = loops;
        Bus = bus;
        this.build = build;
        clip = new Lazy<AudioClip>(Build);
    }

    public string Name { get; }
    public bool Loops { get; }
    public AudioBus Bus { get; }

    /// <summary>The same clip every time: built once per process, then shared (clips are never changed).</summary>
    public AudioClip Clip => clip.Value;

    /// <summary>A fresh build, bypassing the shared clip.</summary>
    internal AudioClip Build() => build().ToClip(Name, Bus);

    public override string ToString() => Name;
}
