/*
 * Loads real scenes in a headless runtime and checks that every name held as a constant belongs to
 * a button that exists there. Each test hands AssertBuilt the scenes to load and the names to
 * expect, with the camera names generated one per view because they come from a method and not
 * from constants.
 */
using System.Reflection;

namespace Ambermoor.Game.Tests.Shared;

/// <summary>Every button name the guards, scripts and tests press by is one the scenes really build.</summary>
public sealed class ButtonNamesTests
{
    [Fact]
    public void EveryNightButton_IsBuiltByTheNight() =>
        AssertBuilt([SceneNames.Night], Constants(typeof(NightButtons)).Concat(Enumerable.Range(0, CameraViews.Cameras).Select(NightButtons.Camera)));

    [Fact]
    public void EveryMenuButton_IsBuiltByTheLoadingScreenOrTheMenu() =>
        AssertBuilt([SceneNames.Loading, SceneNames.Menu], Constants(typeof(MenuButtons)));

    /// <summary>
    /// IsLiteral keeps only const fields, so a static readonly name would go unchecked. The cast
    /// needs every public constant of the class to be a string.
    /// </summary>
    private static IEnumerable<string> Constants(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!);

    private static void AssertBuilt(string[] scenes, IEnumerable<string> names)
    {
        // Names gather over all the scenes, so a name passes if any one of them builds it.
        var built = new HashSet<string>();
        var host = new HeadlessHost(new RuntimeOptions { Store = new MemoryStore() });
        GameScenes.AddTo(host.Runtime.Scenes);
        foreach (string scene in scenes)
        {
            host.Runtime.LoadSceneNow(scene);
            host.Step();
            built.UnionWith(host.Runtime.Objects.All.Where(o => o.GetComponent<UiButton>() is not null).Select(o => o.Name));
        }
        var missing = names.Where(n => !built.Contains(n)).ToList();
        Assert.True(missing.Count == 0, $"No button of these names is built: {string.Join(", ", missing)}");
    }
}
