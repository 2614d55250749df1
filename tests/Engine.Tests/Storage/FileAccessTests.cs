/*
 * Checks reading, replacing, appending and cleaning up files on a real file system, with links,
 * pipes, devices and folders in the way. HostileFile plants the obstacles, and its EndsSoon turns
 * a read or append that would block forever into a failed test. Wherever a link points at a victim
 * file, the test reads that file afterwards to prove it was not touched. The tests rely on Unix
 * programs and device paths.
 */
using Engine.Files;

namespace Engine.Tests.Storage;

/// <summary>The one reader and the one writer of the game's files, against whatever a user puts at the path.</summary>
public sealed class FileAccessTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(HostileFile.Refused), MemberType = typeof(HostileFile))]
    public void The_reader_refuses_anything_but_a_plain_file_of_bounded_size_and_names_it(string kind)
    {
        var path = _folder.File("store.json");
        HostileFile.Plant(path, kind);

        // The limit is 1 << 20, or 1,048,576 bytes, far below the 2 GiB of the oversized file. The
        // exception is caught inside the other thread, so it comes back as a value.
        var refusal = HostileFile.EndsSoon(() => Record.Exception(() => BoundedFile.ReadAllBytes(path, 1 << 20)));

        var refused = Assert.IsType<RefusedFileException>(refusal);
        Assert.StartsWith($"'{path}' ", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_reader_reads_a_plain_file_through_a_link_and_calls_a_missing_one_missing()
    {
        File.WriteAllText(_folder.File("real.json"), "{}");
        File.CreateSymbolicLink(_folder.File("linked.json"), _folder.File("real.json"));

        // "{}" is two bytes, so a limit of 2 is just enough and the limit of 1 below is refused:
        // the bound is inclusive.
        Assert.Equal("{}"u8.ToArray(), BoundedFile.ReadAllBytes(_folder.File("linked.json"), 2));
        Assert.IsType<RefusedFileException>(Record.Exception(() => BoundedFile.ReadAllBytes(_folder.File("linked.json"), 1)));
        Assert.IsType<FileNotFoundException>(Record.Exception(() => BoundedFile.ReadAllBytes(_folder.File("missing.json"), 2)));
    }

    [Theory]
    [InlineData("the file")]
    [InlineData("the temporary name of an earlier writer")]
    public void A_whole_write_replaces_a_link_and_never_writes_where_it_points(string linked)
    {
        var target = _folder.File("victim.txt");
        File.WriteAllText(target, "keep");
        var path = _folder.File("data.bin");
        // The second case plants the link at a temporary name that holds only the process id. A
        // writer that opened that name would write through to the victim.
        var link = linked == "the file" ? path : _folder.File($".data.bin.{Environment.ProcessId}.tmp");
        File.CreateSymbolicLink(link, target);

        LinkSafeFile.WriteAllBytes(path, [1, 2, 3]);

        Assert.Equal("keep", File.ReadAllText(target));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(path));
        // The link itself must be gone from the path, replaced by a plain file.
        Assert.Null(new FileInfo(path).LinkTarget);
    }

    [Fact]
    public void Each_write_has_a_temporary_name_of_its_own()
    {
        var names = Enumerable.Range(0, 50).Select(_ => LinkSafeFile.TemporaryName("aak.dat")).ToHashSet();

        Assert.Equal(50, names.Count);
    }

    [Theory]
    [InlineData("a link")]
    [InlineData("a pipe")]
    [InlineData("a link to an endless device")]
    [InlineData("a folder")]
    public void An_append_refuses_a_link_a_pipe_a_device_and_a_folder(string kind)
    {
        var target = _folder.File("victim.txt");
        File.WriteAllText(target, "keep");
        var path = _folder.File("analytics.jsonl");
        // Plant has no case for a link to an ordinary file and would throw, so this one is made
        // here.
        if (kind == "a link")
        {
            File.CreateSymbolicLink(path, target);
        }
        else
        {
            HostileFile.Plant(path, kind);
        }

        var refusal = HostileFile.EndsSoon(() => Record.Exception(() => LinkSafeFile.AppendAllText(path, "line\n")));

        Assert.IsAssignableFrom<IOException>(refusal);
        Assert.Contains(path, refusal.Message, StringComparison.Ordinal);
        Assert.Equal("keep", File.ReadAllText(target));
    }

    [Fact]
    public void An_append_adds_to_a_plain_file_and_makes_a_missing_one()
    {
        // The logs folder does not exist yet, so the first append has to create it as well as the
        // file.
        var path = _folder.File("logs/analytics.jsonl");

        LinkSafeFile.AppendAllText(path, "one\n");
        LinkSafeFile.AppendAllText(path, "two\n");

        Assert.Equal("one\ntwo\n", File.ReadAllText(path));
    }

    [Fact]
    public void Only_temporary_files_of_dead_writers_are_removed()
    {
        // Supplies the id of a process that is still running, while the one below supplies an id
        // whose process has ended.
        using var alive = System.Diagnostics.Process.Start("sleep", "30");
        var dead = System.Diagnostics.Process.Start("true");
        // Without this wait the process might still count as alive when the orphans are looked
        // for.
        dead.WaitForExit();
        File.WriteAllText(_folder.File($".a.json.{alive.Id}.0a0b0c.tmp"), "x");
        File.WriteAllText(_folder.File($".b.json.{dead.Id}.0a0b0c.tmp"), "x");
        // Carries no process id, so it cannot be tied to a dead writer and must stay.
        File.WriteAllText(_folder.File(".c.json.tmp"), "not ours");

        try
        {
            Assert.Equal([$".b.json.{dead.Id}.0a0b0c.tmp"], LinkSafeFile.RemoveOrphans(_folder.Path));
            Assert.Equal([$".a.json.{alive.Id}.0a0b0c.tmp", ".c.json.tmp"], _folder.Entries().Order(StringComparer.Ordinal));
        }
        finally
        {
            // Ends the sleeping process even when an assertion fails, instead of leaving it for
            // the rest of its 30 seconds.
            alive.Kill();
            dead.Dispose();
        }
    }
}
