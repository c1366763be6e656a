/*
 * Checks that a data folder has one lock holder at a time, and that a link planted under the
 * lock's name is not written through. TryTake gives null while another holder lives and a new
 * holder once the first is disposed, so each test keeps its holder alive while it looks.
 */
namespace Ambermoor.Engine.Tests.Services;

public sealed class DataFolderLockTests : IDisposable
{
    private readonly TempDirectory dir = new();

    public void Dispose() => dir.Dispose();

    [Fact]
    public void SecondHolder_IsRefused_UntilTheFirstLetsGo()
    {
        var first = DataFolderLock.TryTake(dir.Path);
        Assert.NotNull(first);

        Assert.Null(DataFolderLock.TryTake(dir.Path));

        first.Dispose();
        using var again = DataFolderLock.TryTake(dir.Path);
        Assert.NotNull(again);
    }

    // Something else under the lock's name is replaced by a lock file of our own, never followed.
    [Theory]
    [InlineData("link")]
    [InlineData("dangling link")]
    public void LinkUnderTheLocksName_IsReplaced_AndItsTargetLeftAlone(string kind)
    {
        string target = dir.File("outside.txt");
        if (kind == "link") File.WriteAllText(target, "keep me");
        string lockPath = dir.File(DataFolderLock.FileName);
        File.CreateSymbolicLink(lockPath, target);

        using var held = DataFolderLock.TryTake(dir.Path);

        Assert.NotNull(held);
        Assert.Equal(PathKind.Regular, PathKinds.OfEntry(lockPath));
        // The dangling link's target was never written, so null here shows that taking the lock
        // did not create it through the link.
        Assert.Equal(kind == "link" ? "keep me" : null, File.Exists(target) ? File.ReadAllText(target) : null);
    }
}
