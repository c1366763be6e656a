namespace Ambermoor.Game.Ui;

/// <summary>
/// Texts made from a small number (clock readings, counters, numbered names), each made once
/// and kept, so a HUD that shows them every frame allocates nothing. Numbers outside the table
/// are made afresh every time.
/// </summary>
public sealed class TextTable(int size, Func<int, string> make)
{
    private readonly string?[] texts = new string?[size];

    public string this[int number] => (uint)number < (uint)texts.Length ? texts[number] ??= make(number) : make(number);
}
