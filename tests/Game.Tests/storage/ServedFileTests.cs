using DevServer;
using Engine.Logging;
using Engine.Rendering;
using Engine.Storage;
using Engine.Tests.Storage;
using Game.Compliance.Storage;
using Game.Desktop;
using Game.Tests.Framework;

namespace Game.Tests.Storage;

/// <summary>
/// Each kind of file the game and its server read, with something hostile in its place: the
/// game goes on in bounded time and memory, says what it met, and loses nothing it kept.
/// </summary>
public sealed class ServedFileTests : IDisposable
{
    private const string _codeword = "0123456789ABCDEF0123456789ABCDEF";

    private readonly FrameworkGame _game = new();

    public ServedFileTests() => _game.WriteAsset(CodewordSetting.FileName, $$"""{"EncryptionCodeword":"{{_codeword}}"}""");

    public static TheoryData<string, string> EveryFileAndKind()
    {
        var cases = new TheoryData<string, string>();
        foreach (var file in new[] { "the kit's save file", "the analytics file", "a picture-cache entry", "the server's token file" })
        {
            // A large plain file is still one to append to.
            foreach (var kind in HostileFile.Kinds.Where(kind => file != "the analytics file" || kind != "a file far too large"))
            {
                cases.Add(file, kind);
            }
        }

        return cases;
    }

    public void Dispose() => _game.Dispose();

    [Theory]
    [MemberData(nameof(EveryFileAndKind))]
    public void Something_other_than_a_plain_file_in_place_of_one_is_refused_in_bounded_time(string file, string kind)
    {
        var path = Path.Combine(_game.DataPath, file switch
        {
            "the kit's save file" => SharedPreferences.SaveFileName,
            "the analytics file" => AnalyticsFile.FileName,
            "a picture-cache entry" => $"cache/{new string('0', 32)}-8x8.pixels",
            _ => LoopbackServer.TokenFileName,
        });
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        HostileFile.Plant(path, kind);

        var outcome = HostileFile.EndsSoon(() => Use(file, kind, path));

        Assert.True(outcome, $"{file} as {kind}: {string.Join('\n', _game.Lines)}");
    }

    // True when the game went on as it should with the refused file.
    private bool Use(string file, string kind, string path)
    {
        switch (file)
        {
            case "the kit's save file" when kind == "a folder":
                // A folder is the player's, not a damaged file: it stays, and the kit's write fails as on a full disk.
                return Record.Exception(() => SharedPreferences.GetInt("n", 7)) is IOException && Directory.Exists(path);
            case "the kit's save file":
                var empty = SharedPreferences.GetInt("n", 7) == 7;
                SharedPreferences.SetInt("n", 1);
                return empty && SharedPreferences.GetInt("n", 7) == 1 && Kept(path + DamagedFile.Suffix) && _game.Logged(path);
            case "the analytics file":
                new AnalyticsFile(path, _game.Log, TimeProvider.System).RecordEvent("opened", null, null);
                return _game.Lines.Exists(line => line.Level == LogLevel.Warning && line.Message.Contains(path, StringComparison.Ordinal));
            case "a picture-cache entry":
                return new SpriteDiskCache(Path.GetDirectoryName(path)!, _game.Log).Load(new string('0', 32), 8, 8) is null;
            default:
                var tokens = new FcmTokenFile(path);
                var found = tokens.Find("t") is null;
                return found && (kind == "a folder" ? Record.Exception(() => tokens.Issue(new DateOnly(2000, 1, 1))) is IOException : Issued(tokens, path));
        }
    }

    private static bool Issued(FcmTokenFile tokens, string path)
    {
        tokens.Issue(new DateOnly(2000, 1, 1));
        return Kept(path + DamagedFile.Suffix) && File.Exists(path);
    }

    private static bool Kept(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;
}
