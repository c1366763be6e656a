/*
 * Reads function addresses from the symbol table of the Linux raylib library in the test's output
 * folder, and checks that a file of another format yields none.
 */
namespace Ambermoor.Desktop.Tests;

public sealed class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void TheShippedRaylib_HasTheWindowLayersMouseCallbackInItsSymbolTable()
    {
        var found = ElfSymbols.Functions(Raylib, "InitWindow", "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "NoSuchFunction");

        Assert.Equal(new[] { "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback" }, found.Keys.Order(StringComparer.Ordinal));
        Assert.All(found.Values, v => Assert.NotEqual(0UL, v));
        Assert.Equal(3, found.Values.Distinct().Count());
    }

    [Fact]
    public void AFileThatIsNotElf_HasNoSymbols()
    {
        string file = Path.GetTempFileName();
        try
        {
            File.WriteAllText(file, "not a library");
            Assert.Empty(ElfSymbols.Functions(file, "InitWindow"));
        }
        finally
        {
            File.Delete(file);
        }
    }
}
