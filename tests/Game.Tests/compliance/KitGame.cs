using System.Diagnostics;
using Game.Compliance.Storage;
using Game.Framework.Bridge;
using Game.Tests.Framework;

namespace Game.Tests.Compliance;

/// <summary>
/// A headless run for the compliance kit: the packaged codeword, a device clock in UTC+8 that
/// moves with the run's manual clock (the same local time on the server), and the dev server on
/// loopback as the compliance server.
/// </summary>
internal sealed class KitGame : IDisposable
{
    public KitGame()
    {
        Game = new FrameworkGame();
        Game.WriteAsset(CodewordSetting.FileName, """{"EncryptionCodeword": "7C3E9A51D04B28F6E1A97C3D5B08F2E4"}""");
        Server = new FcmTestServer(Path.Combine(Game.Root, "server", "fcm-tokens.json"));
        Clock = new KitClock(Game.Clock);
        EnterRun();
    }

    public FrameworkGame Game { get; }

    public FcmTestServer Server { get; }

    public KitClock Clock { get; }

    /// <summary>Starts the next run of the game on the same folders and clocks (nothing of the last run is kept in memory).</summary>
    public void EnterRun()
    {
        new GameRun(Game.Runtime).Enter();
        GameRun.Current.Compliance.Clock = Clock;
        PublisherHosts.Current = PublisherHosts.AllAt(Server.Address);
        Server.Fcm.Clock = Clock;
    }

    /// <summary>Steps frames until <paramref name="done"/> holds; fails after 10 s of real time.</summary>
    public void StepUntil(Func<bool> done, double frame = 0.05)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new TimeoutException("The awaited state did not come within 10 s.");
            }

            Thread.Sleep(2);
            Game.Step(frame, frame);
        }
    }

    public void Dispose()
    {
        Server.Dispose();
        Game.Dispose();
    }
}
