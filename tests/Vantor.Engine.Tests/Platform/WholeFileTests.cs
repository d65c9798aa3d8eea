/*
 * Checks that a file is replaced whole or not at all, with the former content kept as a backup
 * when one is asked for.
 */
namespace Vantor.Engine.Tests;

public sealed class WholeFileTests : EngineTest
{
    [Fact]
    public void AReplacementKeepsTheOldFileAsItsBackup()
    {
        string path = Path.Combine(DataFolder, "Progress", "save");
        WholeFile.Write(path, [1], path + "_bak");
        WholeFile.Write(path, [2], path + "_bak");
        WholeFile.Write(path, [3], path + "_bak");

        // The backup goes one step back: after 1, 2 and 3 it holds 2. The sorted listing also
        // shows that no temporary file stays behind.
        Assert.Equal([3], File.ReadAllBytes(path));
        Assert.Equal([2], File.ReadAllBytes(path + "_bak"));
        Assert.Equal(
            ["save", "save_bak"],
            Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order()
        );
    }

    // A full disk, as the device that is always full stands for one.
    [Fact]
    public void AWriteToAFullDiskLeavesTheOldFileAndNoPartOfTheNew()
    {
        Assert.SkipUnless(File.Exists("/dev/full"), "This system has no device that is always full.");
        string path = Path.Combine(DataFolder, "save");
        WholeFile.Write(path, [1]);
        // The link sits where Write puts its temporary file, so the new bytes go to the full
        // device and the write throws before the old file is touched.
        File.CreateSymbolicLink(path + WholeFile.TemporaryPostfix, "/dev/full");

        Assert.Throws<IOException>(() => WholeFile.Write(path, new byte[64 * 1024]));

        Assert.Equal([1], File.ReadAllBytes(path));
        Assert.False(Path.Exists(path + WholeFile.TemporaryPostfix));
    }
}
