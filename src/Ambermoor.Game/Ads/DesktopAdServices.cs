namespace Ambermoor.Game.Ads;

/// <summary>The ad networks of the desktop, as every run of the game has them.</summary>
public static class DesktopAdServices
{
    /// <summary>Registers the pacing and words, the house ads and the second network's stand-ins with <paramref name="runtime"/>.</summary>
    public static void Register(Runtime runtime)
    {
        // House ads stand in for the mobile ad network on the desktop; both networks keep to the game's pacing and speak its language.
        AdUnits.Attach(runtime);
        runtime.Services.Register<IAdNetwork>(new HouseAdNetwork(runtime));
        // No Java here: the second network's adapter classes are stand-ins of ours, found by class name.
        var bridge = new StandInBridge();
        new StageAdNetwork(runtime).RegisterWith(bridge);
        runtime.Services.Register<IJavaBridge>(bridge);
    }
}
