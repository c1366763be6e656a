/*
 * Checks the JSON that StateDump makes from a running game: scene, frame, time scale, store and
 * log. Dump brings the fixture's runtime into a known state and returns the parsed root, and the
 * tests read single parts of it. Reading through a JSON parser means the texts are compared after
 * unescaping.
 */
using System.Text.Json;

namespace Ambermoor.Engine.Tests.Automation;

public sealed class StateDumpTests
{
    private readonly ScriptFixture f = new();

    private JsonElement Dump()
    {
        // The keys are stored out of order, so a dump in insertion order would fail the sorting
        // test.
        f.Host.Runtime.Store.SetInt("levelStars1", 0);
        f.Host.Runtime.Store.SetInt("GDPR_CHECKED", 1);
        f.Host.Runtime.Store.SetInt("battary", -2);
        f.Host.Step(3);
        f.Host.Runtime.Time.Scale = 0f;
        f.Host.Runtime.Log.Info("<color=yellow><b>Уровень 3 загружен</b></color>");
        f.Host.Runtime.Log.Warning("low energy");
        return JsonDocument.Parse(StateDump.ToJson(f.Host.Runtime)).RootElement;
    }

    [Fact]
    public void Dump_HoldsSceneFrameAndTimeScale()
    {
        var dump = Dump();

        Assert.Equal("Office", dump.GetProperty("scene").GetString());
        Assert.Equal(3, dump.GetProperty("frame").GetInt32());
        Assert.Equal(0f, dump.GetProperty("timeScale").GetSingle());
    }

    [Fact]
    public void Dump_HoldsEveryStoreKeySorted()
    {
        var store = Dump().GetProperty("store").EnumerateObject().Select(p => (p.Name, p.Value.GetInt32()));

        // The order is ordinal: upper-case G comes before lower-case b and l, whereas a
        // culture-aware sort would put battary first.
        Assert.Equal(new[] { ("GDPR_CHECKED", 1), ("battary", -2), ("levelStars1", 0) }, store);
    }

    [Fact]
    public void Dump_HoldsEveryLogLineWithItsLevelAndExactText()
    {
        var log = Dump().GetProperty("log").EnumerateArray()
            .Select(l => (l.GetProperty("level").GetString()!, l.GetProperty("text").GetString()!)).ToList();

        // Takes just the last two lines because loading and stepping may have logged others before
        // them.
        Assert.Equal(new[] { ("info", "<color=yellow><b>Уровень 3 загружен</b></color>"), ("warning", "low energy") }, log.TakeLast(2));
    }

    [Fact]
    public void Write_PutsTheDumpInAFile_AndAFailureIsLogged()
    {
        using var dir = new TempDirectory();
        // Called only for its effect on the runtime; the returned JSON is not used.
        Dump();

        Assert.True(StateDump.Write(f.Host.Runtime, dir.File("state.json")));
        Assert.Equal("Office", JsonDocument.Parse(File.ReadAllText(dir.File("state.json"))).RootElement.GetProperty("scene").GetString());

        // The folder does not exist and Write does not create it, so the write fails, returning
        // false and logging an error instead of throwing.
        Assert.False(StateDump.Write(f.Host.Runtime, dir.File("missing/state.json")));
        Assert.Contains(f.Lines(LogLevel.Error), l => l.Text.Contains("state dump"));
    }
}
