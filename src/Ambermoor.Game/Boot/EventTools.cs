namespace Ambermoor.Game.Boot;

/// <summary>For a debug button in scene data; it raises nothing yet.</summary>
public sealed class DebugInvokeEvent : Behaviour
{
    public void PushEvent() { }
}

/// <summary>Supplies the parameters of an event; none so far.</summary>
public sealed class ConcreteExtEvent : Behaviour
{
    public int selected_track;
    public int selected_auto;

    /// <summary>A new map each call; the caller owns it.</summary>
    public Dictionary<string, string> GetAllParams() => new();
}

/// <summary>A name and a value, kept with the scene.</summary>
public sealed class CustomVariables
{
    public string name = "";
    public float value;
}
