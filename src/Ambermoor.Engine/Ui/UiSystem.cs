namespace Ambermoor.Engine;

/// <summary>Interface layout, drawing order and pointer hit testing.</summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    internal void ProcessPointer() => _ = runtime.Pointer.Position;
}
