/*
 * Checks a UserFolder's backed-up writes, its lock and its bounded log against a real directory.
 * xUnit makes a new instance for each test, so each has its own ScratchFolder. Folder builds a new
 * UserFolder at every use, so no test can lean on state kept in one object.
 */
using CrateConvoy.Desktop.Files;

namespace CrateConvoy.Desktop.Tests;

public sealed class UserFolderTests : IDisposable
{
    private readonly ScratchFolder _scratch = new();

    private UserFolder Folder => new(_scratch.Path);

    public void Dispose() => _scratch.Dispose();

    [Fact]
    public void A_write_keeps_the_former_file_and_a_failed_one_leaves_it_whole()
    {
        Folder.Write("save", [1], "backup");
        Folder.Write("save", [2], "backup");
        Assert.Equal([1], Folder.Read("backup"));

        // A directory in the place of save.tmp makes the third write fail.
        Directory.CreateDirectory(Folder.Describe("save.tmp"));

        Assert.Throws<IOException>(() => Folder.Write("save", [3], "backup"));
        Assert.Equal([2], Folder.Read("save"));
    }

    [Fact]
    public void A_second_lock_is_refused_and_a_folder_that_cannot_be_written_gives_no_lock_at_all()
    {
        using (var claim = Folder.TryLock())
        {
            Assert.NotNull(claim);
            // Asked of another UserFolder object while the first claim is still held.
            Assert.Null(Folder.TryLock());
        }

        using (Folder.TryLock())
            Assert.Empty(Directory.GetFiles(_scratch.Path, "*.probe"));

        // As root the folder's rights are no bar, so the folder lies where a file is.
        File.WriteAllText(Path.Combine(_scratch.Path, "file"), "");
        Assert.Throws<IOException>(() => new UserFolder(Path.Combine(_scratch.Path, "file", "game")).TryLock());
    }

    [Fact]
    public void A_log_stays_within_two_bounded_files()
    {
        for (var i = 0; i < 1000; i++)
            Folder.AppendLine("log", $"line {i}", maxBytes: 100);

        // All 1000 lines would take 8,890 bytes with one-byte line ends, so older ones must have
        // been dropped.
        Assert.InRange(new DirectoryInfo(_scratch.Path).GetFiles().Sum(file => file.Length), 100, 220);
        Assert.Equal("line 999", File.ReadLines(Folder.Describe("log")).Last());
    }

    [Fact]
    public void Log_lines_keep_every_character_and_their_order()
    {
        // Together far below maxBytes, so the size limit costs no line here.
        string[] lines = ["【数据保存失败】 disk", "", "tail 😀"];
        foreach (var line in lines)
            Folder.AppendLine("log", line, maxBytes: 1000);

        Assert.Equal(lines, File.ReadAllLines(Folder.Describe("log")));
    }
}
