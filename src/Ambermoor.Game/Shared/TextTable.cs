namespace Ambermoor.Game.Shared;

/// <summary>
/// Texts made from a small number (clock readings, counters, numbered names), all made when the
/// table is, so a HUD that shows them allocates nothing while the game runs, not even the first
/// time a reading comes up. Numbers outside the table are made afresh every time.
/// </summary>
public sealed class TextTable
{
    private readonly string[] texts;
    private readonly Func<int, string> make;

    public TextTable(int size, Func<int, string> make)
    {
        this.make = make;
        texts = new string[size];
        for (int i = 0; i < size; i++) texts[i] = make(i);
    }

    public string this[int number] => (uint)number < (uint)texts.Length ? texts[number] : make(number);
}
