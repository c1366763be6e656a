namespace Ambermoor.Game.Boot;

/// <summary>
/// The one slot per component type and running game that every singleton of the game is kept
/// in: <see cref="MonoSingleton{T}"/>, and the managers that are one per scene instead.
/// </summary>
public static class RuntimeSingleton<T> where T : Component
{
    /// <summary>The component registered with the current runtime, while it still exists.</summary>
    public static T? Registered =>
        Runtime.CurrentOrNull?.Services.Get<Holder>()?.Value is { IsDestroyed: false } live ? live : null;

    public static void Register(T? component) => Runtime.Current.Services.GetOrAdd<Holder>().Value = component;

    /// <summary>Empties the slot if it holds <paramref name="component"/>, whose scene is going: a slot that kept it would keep that whole scene alive.</summary>
    public static void Forget(T component)
    {
        if (Runtime.CurrentOrNull?.Services.Get<Holder>() is { } holder && holder.Value == component) holder.Value = null;
    }

    /// <summary>The registered component, else the first active one in the loaded scenes (registered from then on).</summary>
    public static T? RegisteredOrFound()
    {
        if (Registered is { } registered) return registered;
        var found = Scenes.FindOfType<T>();
        if (found is not null) Register(found);
        return found;
    }

    // A holder of its own, so the slot never stands in for a platform service of the same type.
    private sealed class Holder
    {
        public T? Value;
    }
}
