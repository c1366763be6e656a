namespace Ambermoor.Engine.Core;

/// <summary>
/// Platform services a host plugs in (ad network, dialogs), and the game's own state that lives as
/// long as the runtime (singletons, flag sets); game code asks for them by type.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    public void Register<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The registered <typeparamref name="T"/>, made and registered on first use.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (Get<T>() is { } existing) return existing;
        var made = new T();
        Register(made);
        return made;
    }
}
