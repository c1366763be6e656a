namespace Ambermoor.Game.Boot;

/// <summary>
/// A scene component that exists once per running game and survives scene changes: the first
/// one created is registered, and a later copy removes its own object as soon as it is created.
/// The registration lives in the game's runtime, not in a process static, so games running side
/// by side (test hosts) each have their own.
/// </summary>
public abstract class MonoSingleton<T> : Behaviour where T : MonoSingleton<T>, new()
{
    /// <summary>The registered instance of the running game, none at start or once its object is gone.</summary>
    protected static T? s_Instance
    {
        get => RuntimeSingleton<T>.Registered;
        set => RuntimeSingleton<T>.Register(value);
    }

    /// <summary>The one instance: the registered one, else an active one in the loaded scenes, else a new object named after <typeparamref name="T"/>.</summary>
    public static T Instance
    {
        get
        {
            if (RuntimeSingleton<T>.RegisteredOrFound() is { } one)
            {
                one.Object.KeepAcrossLoads = true;
                return one;
            }
            var holder = new SceneObject(typeof(T).Name) { KeepAcrossLoads = true };
            // Its own creation step registers it.
            return holder.AddComponent<T>();
        }
    }

    protected override void OnCreated()
    {
        var registered = s_Instance;
        if (registered is null)
        {
            s_Instance = (T)this;
            Object.KeepAcrossLoads = true;
        }
        else if (registered != this)
        {
            Object.DestroyNow();
        }
    }
}
