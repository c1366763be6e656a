/*
 * Static entry points that let game code reach the clocks, random numbers, log, store, scenes and
 * platform without holding a runtime. Each call looks up Runtime.Current afresh and forwards to
 * it, so nothing is cached here and a change of runtime takes effect at once. The current runtime
 * is kept per thread, and creating one, building, loading a scene directly or running a frame sets
 * it. On a thread that has none, these members throw InvalidOperationException.
 */
namespace Ambermoor.Engine.Core;

/// <summary>The current runtime's clocks, for game code.</summary>
public static class Clock
{
    private static TimeKeeper T => Runtime.Current.Time;
    public static float Scale { get => T.Scale; set => T.Scale = value; }
    public static int FrameCount => T.FrameCount;
    public static float Delta => T.Delta;
    public static float RealDelta => T.RealDelta;
    public static float FixedStep => T.FixedStep;
    public static float Time => (float)T.Time;
    public static float RealTime => (float)T.RealTime;
}

/// <summary>The current runtime's random numbers: integer ranges exclude the upper bound, float ranges include both ends.</summary>
public static class Rng
{
    public static int Range(int min, int max) => Runtime.Current.Random.Range(min, max);
    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);
    public static float Value => Runtime.Current.Random.Value;
}

/// <summary>The current runtime's random numbers for scenery: a stream apart from <see cref="Rng"/>, same ranges.</summary>
public static class SceneryRng
{
    /// <summary>
    /// Draws here leave the sequence behind Rng untouched, so adding or removing a decorative
    /// effect does not change what the game rules roll for a given seed.
    /// </summary>
    public static int Range(int min, int max) => Runtime.Current.SceneryRandom.Range(min, max);
    public static float Range(float min, float max) => Runtime.Current.SceneryRandom.Range(min, max);
}

/// <summary>The current runtime's log.</summary>
public static class Log
{
    public static void Info(string text) => Runtime.Current.Log.Info(text);
    public static void Warning(string text) => Runtime.Current.Log.Warning(text);
    public static void Error(string text) => Runtime.Current.Log.Error(text);
}

/// <summary>The current runtime's persistent integer store.</summary>
public static class Store
{
    private static IKeyValueStore S => Runtime.Current.Store;
    public static bool HasKey(string key) => S.HasKey(key);
    public static int GetInt(string key, int defaultValue = 0) => S.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => S.SetInt(key, value);
    public static void DeleteKey(string key) => S.DeleteKey(key);
    public static void DeleteAll() => S.DeleteAll();
    public static void Flush() => S.Flush();
}

/// <summary>Scene loading and object lookup in the current runtime.</summary>
public static class Scenes
{
    public static bool Load(string name) => Runtime.Current.Scenes.Load(name);
    public static bool Load(int buildIndex) => Runtime.Current.Scenes.Load(buildIndex);
    public static string CurrentName => Runtime.Current.Scenes.CurrentName;
    public static int CurrentIndex => Runtime.Current.Scenes.CurrentIndex;
    public static int Count => Runtime.Current.Scenes.BuildList.Count;

    /// <summary>
    /// The answer is remembered until objects, components or active flags change, so asking every
    /// frame is cheap; FindAllOfType walks the objects and builds a new list on each call.
    /// </summary>
    public static T? FindOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Objects.FindOfType<T>(includeInactive);
    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class => Runtime.Current.Objects.FindAllOfType<T>(includeInactive);
    /// <summary>
    /// Returns the first match in creation order among objects active in the hierarchy, or null; an
    /// object that is switched off is not found by name or by tag.
    /// </summary>
    public static SceneObject? Find(string name) => Runtime.Current.Objects.FindByName(name);
    public static SceneObject? FindWithTag(string tag) => Runtime.Current.Objects.FindWithTag(tag);
    public static List<SceneObject> FindAllWithTag(string tag) => Runtime.Current.Objects.FindAllWithTag(tag);
}

/// <summary>System services of the current runtime.</summary>
public static class SystemServices
{
    public static bool OpenAddress(string address)
    {
        // Held in a local so that the warning and the platform call go to the same runtime.
        var rt = Runtime.Current;
        // The check comes first, so a refused address is logged and answered with false without
        // reaching the platform; otherwise the result is the platform's own.
        if (!AddressPolicy.IsAllowed(address))
        {
            rt.Log.Warning(AddressPolicy.RefusedLine(address));
            return false;
        }
        return rt.Platform.OpenAddress(address);
    }

    public static void Quit() => Runtime.Current.RequestQuit();
    public static string ProductName => Runtime.Current.Platform.ProductName;
    public static RunningPlatform Platform => Runtime.Current.Platform.Platform;
    /// <summary>
    /// Read through the runtime, not the platform, so that a recorded run writes the time down and
    /// a replay gets the recorded one back.
    /// </summary>
    public static TimeOnly LocalTime => Runtime.Current.LocalTime;
}
