/*
 * Checks the direction of dependencies in the compiled assemblies. Each rule selects types by
 * assembly or namespace, names what they must not depend on, and goes through AssertKept, which
 * lists the offenders. The game's namespaces are found by reflection, so a new folder under the
 * game joins the rule cases without an edit here.
 */
using System.Reflection;
using NetArchTest.Rules;

namespace Ambermoor.Desktop.Tests.Architecture;

/// <summary>
/// The order the code is built in: the engine under the game, the game's shared names under its rules,
/// the rules under the builders, and raylib only at the desktop's edge. A reference the wrong way fails here.
/// </summary>
public sealed class LayerTests
{
    private const string Game = "Ambermoor.Game";
    private const string Builders = Game + ".Builders";
    private const string Autoplay = Game + ".Autoplay";
    private const string Shared = Game + ".Shared";
    private const string Raylib = "Raylib_cs";

    private static readonly Assembly GameAssembly = typeof(ControlCam).Assembly;
    private static readonly Assembly EngineAssembly = typeof(Runtime).Assembly;

    /// <summary>Every folder of the game but the shared names, the builders and the guards: the rules.</summary>
    public static TheoryData<string> RuleFolders()
    {
        var folders = new TheoryData<string>();
        // The prefix test also drops namespaces below the builders, such as
        // Ambermoor.Game.Builders.Menu, while the other two are matched exactly. What remains
        // loses its root: Ambermoor.Game.Hud becomes Hud.
        foreach (string ns in GameNamespaces().Where(n => !n.StartsWith(Builders, StringComparison.Ordinal) && n != Autoplay && n != Shared))
            folders.Add(ns[(Game.Length + 1)..]);
        return folders;
    }

    [Theory]
    [MemberData(nameof(RuleFolders))]
    public void ARuleFolder_UsesNeitherTheBuildersNorTheGuards(string folder) =>
        AssertKept(Types.InAssembly(GameAssembly).That().ResideInNamespace($"{Game}.{folder}")
            .ShouldNot().HaveDependencyOnAny(Builders, Autoplay), $"{folder} reaches up into");

    [Fact]
    public void TheSharedNames_UseNothingElseOfTheGame()
    {
        string[] others = GameNamespaces().Where(n => n != Shared).ToArray();
        // With no other namespaces found, the rule below would forbid nothing and pass.
        Assert.NotEmpty(others);
        AssertKept(Types.InAssembly(GameAssembly).That().ResideInNamespace(Shared).ShouldNot().HaveDependencyOnAny(others),
            "Shared uses");
    }

    [Fact]
    public void TheEngine_KnowsNothingOfTheGameOrTheDesktop() =>
        AssertKept(Types.InAssembly(EngineAssembly).ShouldNot().HaveDependencyOnAny(Game, "Ambermoor.Desktop"), "the engine uses");

    [Fact]
    public void TheGame_KnowsNothingOfTheDesktop() =>
        AssertKept(Types.InAssembly(GameAssembly).ShouldNot().HaveDependencyOn("Ambermoor.Desktop"), "the game uses");

    [Fact]
    public void OnlyTheDesktop_UsesRaylib()
    {
        foreach (var assembly in new[] { EngineAssembly, GameAssembly })
        {
            // The reference list is checked by assembly name; the rule after it looks for the
            // Raylib_cs namespace and can name the types that use it.
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), r => r.Name!.StartsWith("Raylib", StringComparison.Ordinal));
            AssertKept(Types.InAssembly(assembly).ShouldNot().HaveDependencyOn(Raylib), $"{assembly.GetName().Name} uses");
        }
        // The desktop must match the same prefix, which shows that the prefix does find a real
        // reference.
        Assert.Contains(typeof(RaylibHost).Assembly.GetReferencedAssemblies(), r => r.Name!.StartsWith("Raylib", StringComparison.Ordinal));
    }

    /// <summary>
    /// Types without a namespace are dropped by OfType, and the trailing dot keeps only names below
    /// the root. Sorting gives the cases a steady order.
    /// </summary>
    private static IEnumerable<string> GameNamespaces() =>
        GameAssembly.GetTypes().Select(t => t.Namespace).OfType<string>().Where(n => n.StartsWith(Game + ".", StringComparison.Ordinal)).Distinct().Order();

    private static void AssertKept(ConditionList rule, string what)
    {
        var result = rule.GetResult();
        // The message is built even when the rule holds, so a null list of failing types has to be
        // covered.
        Assert.True(result.IsSuccessful, $"{what} what it must not: {string.Join(", ", result.FailingTypeNames ?? [])}");
    }
}
