using System.Globalization;

namespace Ambermoor.Engine.Automation;

/// <summary>
/// Plays a script into a runtime. The host calls <see cref="BeforeFrame"/> before each frame; the commands of
/// that frame (and any it skipped) run in file order. A name that does not resolve gives a warning line and the
/// script goes on.
/// </summary>
public sealed class ScriptRunner
{
    private readonly Runtime runtime;
    private readonly IReadOnlyList<ScriptCommand> commands;
    private int next;

    public ScriptRunner(Runtime runtime, Script script)
    {
        this.runtime = runtime;
        commands = script.Commands;
    }

    /// <summary>Takes a screenshot into the given path; a host without a window leaves it unset.</summary>
    public Action<string>? Screenshot { get; set; }

    /// <summary>Every command has run, or a <c>quit</c> ended the script.</summary>
    public bool Finished => next >= commands.Count;

    public void BeforeFrame(int frame)
    {
        runtime.MakeCurrent();
        while (next < commands.Count && commands[next].Frame <= frame)
        {
            var command = commands[next++];
            Run(command);
            if (command is QuitCommand) next = commands.Count;
        }
    }

    /// <summary>Runs <paramref name="frames"/> frames of a headless host with the script (stops when the game quits).</summary>
    public void RunFrames(HeadlessHost host, int frames)
    {
        for (int i = 0; i < frames && !runtime.QuitRequested; i++)
        {
            BeforeFrame(host.Frame + 1);
            host.Step();
        }
    }

    private void Run(ScriptCommand command)
    {
        switch (command)
        {
            case ClickCommand c: Click(c); break;
            case CallCommand c: Call(c); break;
            case KeyCommand c: if (!ToDialog(UiCommands.ForKey(c.Key))) runtime.Keys.Tap(c.Key); break;
            case PadCommand c: if (!ToDialog(UiCommands.ForPad(c.Button))) runtime.Pad.Tap(c.Button); break;
            case ScreenshotCommand c: TakeScreenshot(c); break;
            case PrintCommand c: Print(c); break;
            case TimeScaleCommand c: runtime.Time.Scale = c.Scale; break;
            case QuitCommand: runtime.RequestQuit(); break;
        }
    }

    // An open alert dialog takes every tap, as it does in the window: the name is one of its captions.
    private void Click(ClickCommand c)
    {
        if (runtime.Services.Get<AlertDialogQueue>() is { Current: { } dialog } dialogs)
        {
            if (!dialogs.Press(c.Button))
                Warn(c, $"the open dialog {dialog} has no button '{c.Button}'");
            return;
        }
        if (!runtime.Ui.ClickButton(runtime.Ui.FindButton(c.Button)))
            Warn(c, $"no active interactable button named '{c.Button}'");
    }

    // An open dialog takes the menu keys and buttons as it does in the window; the rest it swallows.
    private bool ToDialog(UiCommand command)
    {
        if (runtime.Services.Get<AlertDialogQueue>() is not { IsOpen: true } dialogs) return false;
        dialogs.Navigate(command);
        return true;
    }

    private void Call(CallCommand c)
    {
        if (ScriptTargets.Find(runtime, c.Object, c.Component, out string? problem) is not { } target)
        {
            Warn(c, problem!);
            return;
        }
        if (ScriptCalls.Find(target.Instance.GetType(), c.Method, c.Argument, out problem) is not var (method, args))
        {
            Warn(c, problem!);
            return;
        }
        runtime.Guard(target.Owner, () => method.Invoke(target.Instance, args));
    }

    private void TakeScreenshot(ScreenshotCommand c)
    {
        if (Screenshot is null) Warn(c, $"no window, so no screenshot is possible ('{c.Path}')");
        else Screenshot(c.Path);
    }

    private void Print(PrintCommand c)
    {
        if (ScriptTargets.Find(runtime, c.Object, c.Component, out string? problem) is not { } target)
        {
            Warn(c, problem!);
            return;
        }
        if (target.Instance is SceneObject obj)
        {
            runtime.Log.Info($"{obj.Name}.{nameof(SceneObject)} = {obj.Name} active {Text(obj.ActiveInHierarchy)}");
            return;
        }
        string? field = c.Field ?? DefaultField(target.Instance);
        var member = field is null ? null : ScriptTargets.FindMember(target.Instance.GetType(), field);
        if (member is null)
        {
            Warn(c, field is null
                ? $"name the field to print of {target.Instance.GetType().Name}"
                : $"{target.Instance.GetType().Name} has no public field or property '{field}'");
            return;
        }
        runtime.Guard(target.Owner, () =>
            runtime.Log.Info($"{target.Object.Name}.{target.Instance.GetType().Name}.{member.Name} = {Text(ScriptTargets.Read(member, target.Instance))}"));
    }

    // What a label or a fill image shows, when the line names no field.
    private static string? DefaultField(object instance) => instance switch
    {
        UiText => nameof(UiText.Text),
        UiImage => nameof(UiImage.FillAmount),
        _ => null,
    };

    private static string Text(object? value) => value is null ? "null" : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    private void Warn(ScriptCommand c, string problem) => runtime.Log.Warning($"Script line {c.Line} (frame {c.Frame}): {problem}.");
}
