using System.Text.Encodings.Web;
using System.Text.Json;

namespace Ambermoor.Engine.Automation;

/// <summary>
/// The state of a run as JSON, for tools and bug reports: scene, frame, time scale, the dialog left
/// open (or null), the focused button (or null), every stored key (sorted) and every kept log line with its level.
/// </summary>
public static class StateDump
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        // Russian log lines stay readable in the file.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>Writes the dump atomically; a failure is logged and returns false.</summary>
    public static bool Write(Runtime runtime, string path)
    {
        try
        {
            AtomicFile.Write(path, ToJson(runtime));
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            runtime.Log.Error($"Could not write the state dump to '{path}': {ex.Message}");
            return false;
        }
    }

    public static byte[] ToJson(Runtime runtime)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, Options))
        {
            w.WriteStartObject();
            w.WriteString("scene", runtime.Scenes.CurrentName);
            w.WriteNumber("frame", runtime.Time.FrameCount);
            w.WriteNumber("timeScale", runtime.Time.Scale);
            WriteDialog(w, runtime.Services.Get<AlertDialogQueue>()?.Current);
            // The button the keys or the pad would press next, so a keyboard-only script can see where it stands.
            if (runtime.Ui.Focus.Focused is { } focused) w.WriteString("focus", focused.Object.Name);
            else w.WriteNull("focus");
            w.WriteStartObject("store");
            foreach (var (key, value) in runtime.Store.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal)) w.WriteNumber(key, value);
            w.WriteEndObject();
            w.WriteStartArray("log");
            foreach (var line in runtime.Log.Lines)
            {
                w.WriteStartObject();
                w.WriteString("level", line.Level.ToString().ToLowerInvariant());
                w.WriteNumber("frame", line.Frame);
                w.WriteString("text", line.Text);
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    // A run that stopped at a question says which one, and how a script answers it.
    private static void WriteDialog(Utf8JsonWriter w, AlertDialog? dialog)
    {
        if (dialog is null)
        {
            w.WriteNull("dialog");
            return;
        }
        w.WriteStartObject("dialog");
        w.WriteString("title", dialog.Title);
        w.WriteStartArray("buttons");
        foreach (var button in dialog.Buttons) w.WriteStringValue(button.Caption);
        w.WriteEndArray();
        w.WriteEndObject();
    }
}
