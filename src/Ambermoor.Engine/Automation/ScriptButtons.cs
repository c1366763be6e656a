namespace Ambermoor.Engine;

/// <summary>How a script reaches buttons: one place to point at the interface system's own lookup and click.</summary>
internal static class ScriptButtons
{
    /// <summary>The live, interactable button on an active object named <paramref name="name"/>.</summary>
    public static UiButton? Find(Runtime runtime, string name)
    {
        foreach (var obj in runtime.Objects.All)
        {
            if (obj.Name != name || !obj.ActiveInHierarchy) continue;
            var button = obj.GetComponent<UiButton>();
            if (button is { IsLive: true, Interactable: true }) return button;
        }
        return null;
    }

    public static void Click(Runtime runtime, UiButton button) => runtime.Guard(button, button.Click);
}
