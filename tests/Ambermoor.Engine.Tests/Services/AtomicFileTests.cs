/*
 * Checks how AtomicFile.WriteOutput treats what it finds at the path: a missing or regular file is
 * replaced, a pipe is written into, and a directory is refused.
 */
namespace Ambermoor.Engine.Tests.Services;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Output_ToANewOrRegularFile_IsReplacedWhole(bool existing)
    {
        string path = dir.File("state.json");
        // The old text is longer than the new, so writing over it without replacing it would leave
        // a tail behind "{}".
        if (existing) File.WriteAllText(path, "an older and much longer dump than the new one");

        AtomicFile.WriteOutput(path, "{}"u8);

        Assert.Equal("{}", File.ReadAllText(path));
        Assert.Empty(AtomicFile.Leftovers(path));
    }

    // A pipe (or a device) named as the output is written into, never replaced by a file of ours.
    [Fact]
    public async Task Output_ToAPipe_IsWrittenIntoIt_AndThePipeStays()
    {
        string path = dir.File("pipe");
        OddFiles.Plant(path, "fifo");
        // Reads on another task because opening a pipe blocks until its other end is opened too.
        // The ten-second wait below turns a hang into a failure.
        var reader = Task.Run(() => File.ReadAllText(path));

        AtomicFile.WriteOutput(path, "{\"frames\": 5}"u8);

        Assert.Equal("{\"frames\": 5}", await reader.WaitAsync(TimeSpan.FromSeconds(10)));
        Assert.Equal(PathKind.Other, PathKinds.Of(path));
    }

    [Fact]
    public void Output_ToADirectory_IsRefused()
    {
        var ex = Assert.Throws<IOException>(() => AtomicFile.WriteOutput(dir.Path, "{}"u8));

        Assert.Contains("directory", ex.Message);
        // The refusal must come without a temporary file left inside the directory.
        Assert.Empty(Directory.EnumerateFileSystemEntries(dir.Path));
    }
}
