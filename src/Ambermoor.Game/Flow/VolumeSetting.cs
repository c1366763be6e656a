namespace Ambermoor.Game.Flow;

/// <summary>
/// One of the player's volumes in percent, 0 to 100, kept under a key of our own and put to work the moment it
/// changes: the master, or one kind of sound under it. A stored value out of range is read as the nearest end.
/// </summary>
public sealed class VolumeSetting
{
    /// <summary>The volume moves in steps of this many percent.</summary>
    public const int Step = 10;

    private readonly string key;
    private readonly int fallback;
    private readonly AudioBus? bus;

    internal VolumeSetting(string name, string key, string captionKey, int fallback, AudioBus? bus)
    {
        Name = name;
        this.key = key;
        CaptionKey = captionKey;
        this.fallback = fallback;
        this.bus = bus;
    }

    /// <summary>Starts the names of its row's buttons: "Music Down", "Music 30", "Music Up".</summary>
    public string Name { get; }
    public string CaptionKey { get; }

    public int Percent
    {
        get => Read(Runtime.Current.Store);
        set
        {
            Store.SetInt(key, Math.Clamp(value, 0, 100));
            Apply(Runtime.Current);
        }
    }

    public void Up() => Percent += Step;
    public void Down() => Percent -= Step;

    internal void Apply(Runtime runtime)
    {
        float volume = Read(runtime.Store) / 100f;
        if (bus is { } b) runtime.Audio.SetBusVolume(b, volume);
        else runtime.Audio.MasterVolume = volume;
    }

    private int Read(IKeyValueStore store) => Math.Clamp(store.GetInt(key, fallback), 0, 100);
}
