using System.Text;
using Game.Framework.Assets;

namespace Game.Tests.Framework.Assets;

public sealed class ArchiveFuzzTests : IDisposable
{
    private const int _casesPerArchive = 2000;
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<bool> Layouts => new() { false, true };

    /// <summary>
    /// Flipped bytes and truncations either index, or fail as documented: a damaged record, or two
    /// paths that a flip made equal. Whatever indexes reads as documented too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public async Task Mutated_archives_index_or_fail_as_documented(bool zip64)
    {
        var valid = Archive(zip64);
        var random = new Random(zip64 ? 6064 : 6054);
        var run = Task.Run(() =>
        {
            for (var i = 0; i < _casesPerArchive; i++)
            {
                var mutated = Mutate(valid, random);
                var failure = Record.Exception(() => IndexAndRead(mutated, i));
                Assert.True(failure is null or ZipArchiveException || IsDuplicate(failure), $"case {i}: {failure}");
            }
        });

        // A hang shows as a time-out here rather than a stuck test run.
        await run.WaitAsync(TimeSpan.FromMinutes(2));
    }

    private void IndexAndRead(byte[] mutated, int i)
    {
        var path = _folder.File($"case{i}.pak");
        var archive = new ApkImpl(path);
        archive.Build(new BoundsCheckingStream(mutated));
        File.WriteAllBytes(path, mutated);
        foreach (var (entry, part) in archive.Paths!.Zip(archive.StreamingAssets!).Where(e => CanBeNamed(e.First)))
        {
            var read = Record.Exception(() => Assert.Equal(part.size, archive.ReadAllBytes(entry).Length));
            Assert.True(read is null or EndOfStreamException || (read is IOException && ((ulong)part.size > int.MaxValue || IsDamaged(read))), $"case {i}, {entry}: {read}");
        }

        File.Delete(path);
    }

    // A flipped name may hold characters or segments that no normalised path can name.
    private static bool CanBeNamed(string entry)
    {
        try
        {
            return PathUtil.NormalizeRelativePath(entry, false) == entry;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static bool IsDamaged(Exception failure) => failure.Message.Contains("is damaged in the archive", StringComparison.Ordinal);

    private static bool IsDuplicate(Exception failure) =>
        failure is InvalidOperationException && failure.Message.StartsWith("Paths duplicate! ", StringComparison.Ordinal);

    private static byte[] Archive(bool zip64)
    {
        var zip = new TestZip { Zip64End = zip64, Comment = "packed"u8.ToArray() }
            .Add("assets/GameConf.json", "{\"ShowFcm\":true}")
            .Add("assets/book1/Sheet1.csv", "I,Serif\n1,a\n2,b\n")
            .Add("assets/bin/Data/level0", "engine")
            .Add("assets/packed.txt", Encoding.UTF8.GetBytes(new string('q', 200)), deflate: true)
            .Add("assets/sub/a.json", "{}"u8.ToArray(), zip64Extra: zip64)
            .Add("other/file.txt", "x");
        return zip.ToBytes();
    }

    // Most flips land in the records at the end, where they matter; a third of the cases also truncate.
    private static byte[] Mutate(byte[] valid, Random random)
    {
        var bytes = (byte[])valid.Clone();
        var flips = random.Next(1, 5);
        for (var f = 0; f < flips; f++)
        {
            var at = random.Next(2) == 0 ? random.Next(bytes.Length) : bytes.Length - 1 - random.Next(Math.Min(bytes.Length, 400));
            bytes[at] ^= (byte)(1 << random.Next(8));
        }

        return random.Next(3) == 0 ? bytes[..random.Next(bytes.Length)] : bytes;
    }
}
