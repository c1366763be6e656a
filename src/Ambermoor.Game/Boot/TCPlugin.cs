namespace Ambermoor.Game.Boot;

/// <summary>
/// Hands control once to the game's own Java plugin (and, with <see cref="InitWithGDPR"/>, to the
/// second ad network's consent step) on Android's UI thread. The handles are taken on the calling
/// thread; the calls themselves run later on the UI thread, and nothing waits for them.
/// </summary>
public sealed class TCPlugin
{
    public const string Version = "8-1.28";

    private const string pluginClassName = "com.quillfen.ambermoor.Runable";
    private const string methodName = "run";
    private const string pluginGdprClassName = "com.quillfen.ambermoor.ApGDPRInitializer";

    // Inert on the desktop: there is no Java side there, so both starts return at once; the boot calls them on every platform.
    public static void Init()
    {
        if (Bridge() is not { } bridge) return;
        var activity = RunningActivity(bridge);
        var plugin = bridge.FindClass(pluginClassName);
        RunOnUiThread(bridge, activity, () => bridge.CallStatic(plugin, methodName, activity));
    }

    public static void InitWithGDPR()
    {
        if (Bridge() is not { } bridge) return;
        var activity = RunningActivity(bridge);
        var plugin = bridge.FindClass(pluginClassName);
        var gdpr = bridge.FindClass(pluginGdprClassName);
        RunOnUiThread(bridge, activity, () =>
        {
            bridge.CallStatic(plugin, methodName, activity);
            var initializer = bridge.CallStaticObject(gdpr, "getInstance");
            if (initializer is not null) bridge.Call(initializer, "initAndShowApGdpr", activity);
        });
    }

    // Not on Android, nothing is called at all.
    private static IJavaBridge? Bridge()
    {
        if (SystemServices.Platform != RunningPlatform.Android) return null;
        var bridge = Runtime.Current.Services.Get<IJavaBridge>();
        if (bridge is null) Log.Error("TCPlugin: the platform is Android but no Java bridge is registered; the plugin was not started.");
        return bridge;
    }

    private static JavaObject? RunningActivity(IJavaBridge bridge) =>
        bridge.GetStaticObject(bridge.FindClass(AndroidPlayer.ClassName), AndroidPlayer.ActivityField);

    private static void RunOnUiThread(IJavaBridge bridge, JavaObject? activity, Action deferred)
    {
        if (activity is null) throw new JavaBridgeException($"{AndroidPlayer.ClassName}.{AndroidPlayer.ActivityField} holds no activity.");
        bridge.Call(activity, "runOnUiThread", bridge.Runnable(deferred));
    }
}
