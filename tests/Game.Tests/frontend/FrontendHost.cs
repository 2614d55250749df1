using System.Diagnostics;
using Engine.Core;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Scenes;
using Game.Desktop;
using Game.Framework.Bridge;
using Game.Tests.Support;

namespace Game.Tests.Frontend;

/// <summary>
/// The game headless for the front-end screens: the real scene layouts (or the given scenes),
/// the title's and settings' rows as the table, the shipped links, and recorders where the
/// desktop would open links and notify. It can restart the game on the same data folder.
/// </summary>
internal sealed class FrontendHost : HeadlessGame
{
    public FrontendHost(SceneRegistry? scenes = null)
        : base("qingdeng-frontend-", scenes)
    {
        WriteTable(ScreenTable());
        Directory.CreateDirectory(Path.GetDirectoryName(LinksPath)!);
        File.Copy(Path.Combine(RepositoryAssets.Folder, LinksConfig.AssetPath), LinksPath);
        Start();
    }

    public string LinksPath => Path.Combine(AssetsPath, LinksConfig.AssetPath);

    public List<string> Lines { get; } = [];

    /// <summary>What the link opener was asked to start.</summary>
    public List<ProcessStartInfo> Launched { get; } = [];

    /// <summary>System notifications asked for, as their notify-send arguments.</summary>
    public List<ProcessStartInfo> SystemNotices { get; } = [];

    /// <summary>Notifications shown inside the game, as title and message.</summary>
    public List<(string Title, string Message)> InGameNotices { get; } = [];

    /// <summary>Whether the desktop has a system notification service.</summary>
    public bool HasSystemNotifications { get; set; } = true;

    /// <summary>The system whose opener and notification service the run uses.</summary>
    public DesktopSystem System { get; set; } = DesktopSystem.Linux;

    public FakeTime Wall { get; } = new();

    public DesktopServices Desktop => DesktopServices.Current;

    /// <summary>The rows the title and settings read: row 613 "T613-1" … row 628 "T628-4".</summary>
    public static ScriptFixture ScreenTable()
    {
        var table = new ScriptFixture();
        foreach (var row in new[] { 613, 614, 627, 628 })
        {
            table.Fixed(row, $"T{row}-1", $"T{row}-2", $"T{row}-3", $"T{row}-4");
        }

        return table;
    }

    /// <summary>Steps <paramref name="seconds"/> in frames of at most 0.1 s.</summary>
    public void Run(double seconds) => Run(seconds, 0.1);

    /// <summary>Runs the frame in which a requested scene load happens and the next, where the new scene starts.</summary>
    public void Settle()
    {
        Step(0);
        Step(0);
    }

    public GameObject Find(string name) =>
        Runtime.Scenes.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}' in '{Runtime.Scenes.ActiveScene.Name}'.");

    protected override void OnStarted(Runtime runtime)
    {
        runtime.Log.Written += entry => Lines.Add(entry.Message);
        var conventions = new SystemConventions(System, _ => null, _ => string.Empty);
        var opener = new LinkOpener(runtime.Log, conventions.LinkOpener, Launched.Add);
        var notifications = new LocalNotifications(runtime.Preferences, runtime.Log, Wall, conventions.NotificationProgram, SystemNotify, (title, message) => InGameNotices.Add((title, message)));
        DesktopServices.Install(runtime, opener, notifications);
    }

    private bool SystemNotify(ProcessStartInfo info)
    {
        if (HasSystemNotifications)
        {
            SystemNotices.Add(info);
        }

        return HasSystemNotifications;
    }
}
