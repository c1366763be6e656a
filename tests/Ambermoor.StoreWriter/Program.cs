namespace Ambermoor.StoreWriter;

/// <summary>
/// Opens the store in the directory given and saves generation after generation of it, every key
/// holding the generation's number, printing each number once its save is complete, until killed.
/// A save interrupted by the kill must leave the file with one whole generation: the last printed
/// or the one after.
/// </summary>
public static class Program
{
    public const string Ready = "ready";
    public const int Keys = 300;

    public static int Main(string[] args)
    {
        if (args.Length != 1) return 2;
        var store = new JsonFileStore(args[0], (level, text) => Console.Error.WriteLine($"{level}: {text}"));
        int generation = store.GetInt("generation", 0);
        Console.Out.WriteLine(Ready + " " + generation);
        Console.Out.Flush();
        while (true)
        {
            generation++;
            store.SetInt("generation", generation);
            for (int k = 0; k < Keys; k++) store.SetInt("key" + k, generation);
            store.Flush();
            Console.Out.WriteLine(generation);
            Console.Out.Flush();
        }
    }
}
