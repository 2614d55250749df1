using System.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Game.Compliance.Core;
using Game.Compliance.Storage;
using Game.Compliance.Ui;
using Game.Framework.Bridge;
using Game.Tests.Support;

namespace Game.Tests.Compliance;

/// <summary>
/// The game headless for the compliance kit: the packaged codeword, a device clock in UTC+8 that
/// moves with the run's clock (the server's clock too), the dev server on loopback as the
/// compliance server, a region, and every log line kept.
/// </summary>
internal sealed class KitGame : HeadlessGame, IAntiAddictionCallback, IDisposable
{
    public const string Codeword = "7C3E9A51D04B28F6E1A97C3D5B08F2E4";

    public KitGame(string region = "CN")
        : base("qd-kit-")
    {
        Region = region;
        WriteAsset(CodewordSetting.FileName, $$"""{"EncryptionCodeword": "{{Codeword}}"}""");
        Server = new FcmTestServer(Path.Combine(Root, "server", "fcm-tokens.json"));
        Start();
    }

    public FcmTestServer Server { get; }

    public KitClock Clock { get; private set; } = null!;

    public string Region { get; set; }

    public List<LogEntry> Lines { get; } = [];

    public int QuitRequests { get; private set; }

    public string SaveFile => Path.Combine(DataPath, SharedPreferences.SaveFileName);

    public static AAKRoot KitRoot => AAKRoot.GetInstance();

    public void WriteAsset(string path, string text)
    {
        var full = Path.Combine(AssetsPath, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public bool Logged(string text) => Lines.Exists(l => l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>Starts the kit as the start-up does, with this game as its callback.</summary>
    public void InitKit() => AntiAddictionKit.init("com.test.kit", this);

    /// <summary>Steps frames until <paramref name="done"/> holds; fails when it does not within <see cref="HeadlessGame.RealTimePatience"/>.</summary>
    public void StepUntil(Func<bool> done, string what = "the awaited state")
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > RealTimePatience)
            {
                throw new TimeoutException($"{what} did not come within {RealTimePatience.TotalSeconds} s. The log:\n{string.Join('\n', Lines.TakeLast(20).Select(l => l.Message))}");
            }

            Thread.Sleep(2);
            Step();
        }
    }

    /// <summary>Types text into the focused field as a player does, character by character.</summary>
    public void Type(string text)
    {
        var input = Runtime.Input;
        foreach (var rune in text.EnumerateRunes())
        {
            input.TypeCharacter(rune.Value);
        }

        Step();
    }

    public void Key(Engine.Input.Key key) => Finger.HoldKey(key);

    /// <summary>The text a shown object of the kit (or the scene) shows.</summary>
    public string TextOf(string name) =>
        Runtime.Scenes.Find(name)?.GetComponent<Engine.UI.Text>()?.Value ?? throw new InvalidOperationException($"No text named '{name}' is shown.");

    public bool IsShown(string name) => Runtime.Scenes.Find(name) is { ActiveInHierarchy: true };

    public List<string> Toasts() =>
        Runtime.Scenes.PersistentScene.Objects.Where(o => o.Name == "ToastView" && !o.IsDestroyed).Select(o => o.GetComponent<ToastView>()!.m_title).ToList();

    public new void Dispose()
    {
        Server.Dispose();
        base.Dispose();
    }

    void IAntiAddictionCallback.onAntiAddictionResult(int resultCode, string msg)
    {
    }

    void IAntiAddictionCallback.onQuitGameProcess() => QuitRequests++;

    protected override void OnStarted(Runtime runtime)
    {
        runtime.Log.MinimumLevel = LogLevel.Debug;
        runtime.Log.Written += Lines.Add;
        if (Clock is null)
        {
            Clock = new KitClock(() => runtime.Time.RealtimeSinceStartup);
        }
        else
        {
            Clock.Follow(() => runtime.Time.RealtimeSinceStartup);
        }

        var compliance = GameRun.Current.Compliance;
        (compliance.Clock, compliance.RegionOverride) = (Clock, Region);
        PublisherHosts.Current = PublisherHosts.AllAt(Server.Address);
        Server.Fcm.Clock = Clock;
        NetworkReachability.Override(() => true);
    }
}
