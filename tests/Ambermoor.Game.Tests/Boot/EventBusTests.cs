/*
 * Checks the named-event bus: listeners are added, triggered and removed by name, and what they
 * hear is collected in one list. The bus is reached through static methods but belongs to the
 * current game, so the constructor starts a new host to give each test an empty one.
 */
namespace Ambermoor.Game.Tests.Boot;

public sealed class EventBusTests
{
    private readonly List<string> heard = new();

    public EventBusTests() => new HeadlessHost();

    [Fact]
    public void TriggerBeforeAnyListener_DoesNothing_AndMakesNoEntry()
    {
        EventBus.TriggerEvent(EventNames.BUY);
        EventBus.RemoveEventListener(EventNames.BUY, () => heard.Add("never"));

        Assert.False(EventBus.IsKnown(EventNames.BUY));
        Assert.Empty(heard);
    }

    [Fact]
    public void Listeners_AreCalledInTheOrderAdded_OnlyForTheExactName()
    {
        // These listeners use the literal and the trigger further down uses the constant, so the
        // test also pins the constant's text. Names differing in case are separate, and the empty
        // string is an ordinary name.
        EventBus.AddEventListener("buy", () => heard.Add("first"));
        EventBus.AddEventListener("buy", () => heard.Add("second"));
        EventBus.AddEventListener("", () => heard.Add("empty name"));

        EventBus.TriggerEvent("Buy");
        Assert.Empty(heard);

        EventBus.TriggerEvent(EventNames.BUY);
        EventBus.TriggerEvent("");
        Assert.Equal(new[] { "first", "second", "empty name" }, heard);
    }

    [Fact]
    public void RemovingTheOnlyListener_SilencesTheName_ButKeepsItsEntryForTheNextListener()
    {
        // The delegate is kept in a variable because removal must be given an equal one; a second
        // lambda with the same body would not match.
        Action listener = () => heard.Add("update");
        EventBus.AddEventListener(EventNames.UPDATE_GUI, listener);
        EventBus.RemoveEventListener(EventNames.UPDATE_GUI, listener);

        EventBus.TriggerEvent(EventNames.UPDATE_GUI);
        Assert.Empty(heard);
        Assert.True(EventBus.IsKnown(EventNames.UPDATE_GUI));

        EventBus.AddEventListener(EventNames.UPDATE_GUI, listener);
        EventBus.TriggerEvent(EventNames.UPDATE_GUI);
        Assert.Equal(new[] { "update" }, heard);
    }

    [Fact]
    public void AnAbsentName_IsAnArgumentError()
    {
        Assert.ThrowsAny<ArgumentException>(() => EventBus.AddEventListener(null!, () => { }));
        Assert.ThrowsAny<ArgumentException>(() => EventBus.TriggerEvent(null!));
    }

    [Fact]
    public void EachRunningGame_HasItsOwnBus()
    {
        var first = EventBus.Instance;
        EventBus.AddEventListener(EventNames.REWARD_SHOWN, () => heard.Add("first game"));

        // Creating a host makes its game the current one, so the trigger goes to a new bus that
        // the first game's listener is not on.
        new HeadlessHost();
        EventBus.TriggerEvent(EventNames.REWARD_SHOWN);

        Assert.NotSame(first, EventBus.Instance);
        Assert.Empty(heard);
    }

    [Fact]
    public void GetAllParams_GivesANewEmptyMapEachCall()
    {
        var ext = new ConcreteExtEvent();
        var a = ext.GetAllParams();
        // Writing into the first map shows that the second call does not hand out the same
        // storage.
        a["track"] = "1";

        var b = ext.GetAllParams();

        Assert.NotSame(a, b);
        Assert.Empty(b);
    }
}
