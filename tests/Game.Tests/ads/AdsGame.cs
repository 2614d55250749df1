using System.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Game.Ads;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Tests.Support;

namespace Game.Tests.Ads;

/// <summary>
/// The game headless with its real ad layer and the packaged configurations, pointed at the
/// test's own publisher server; every log line kept.
/// </summary>
internal sealed class AdsGame : HeadlessGame
{
    private static readonly string[] _packaged =
    [
        "GameConf.json", "ANConf.json", "TSAdConfigData.json", "AndroidConfig/TSADLocalData.json", "config/Links.json", ScriptFixture.AssetPath,
    ];

    private readonly Uri _services;

    public AdsGame(Uri services, params string[] leaveOut)
        : base("qingdeng-ads-")
    {
        _services = services;
        foreach (var asset in _packaged.Except(leaveOut))
        {
            var target = Path.Combine(AssetsPath, asset);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(Path.Combine(RepositoryAssets.Folder, asset), target);
        }

        Start();
    }

    public List<LogEntry> Log { get; } = [];

    /// <summary>The addresses the desktop's opener was asked to open, as it passed them on.</summary>
    public List<string> Opened { get; } = [];

    public bool Logged(string text) => Log.Exists(line => line.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Steps frames that take no game time until <paramref name="state"/> holds (answers from the
    /// server come in real time). The patience is well past the game's own time limits, so a slow
    /// machine fails only where the game itself gave up.
    /// </summary>
    public void WaitFor(Func<bool> state, string what)
    {
        var waited = Stopwatch.StartNew();
        while (!state())
        {
            if (waited.Elapsed > RealTimePatience)
            {
                throw new TimeoutException($"Within {RealTimePatience.TotalSeconds} s this did not happen: {what}. The log:\n{string.Join('\n', Log.TakeLast(20).Select(l => l.Message))}");
            }

            Thread.Sleep(5);
            Step(0);
        }
    }

    public void WriteAsset(string path, string text)
    {
        var full = Path.Combine(AssetsPath, path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    protected override void OnStarted(Runtime runtime)
    {
        runtime.Log.Written += Log.Add;
        AdPolicy.Current = new GameAdPolicy();
        PublisherHosts.Current = PublisherHosts.AllAt(_services);
        NetworkReachability.Override(() => true);
        var notifications = new LocalNotifications(runtime.Preferences, runtime.Log, TimeProvider.System, null, _ => false, (_, _) => { });
        DesktopServices.Install(runtime, new LinkOpener(runtime.Log, "xdg-open", info => Opened.Add(info.ArgumentList.Single())), notifications);
    }
}
