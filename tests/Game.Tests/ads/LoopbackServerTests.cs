/*
 * Tests the loopback server itself: that it answers as soon as Start returns, and that a
 * registered player is kept in its data folder. The second test logs in through the game's
 * compliance kit, restarts the game on the same folder and logs in again, then takes the token to
 * a server on an empty folder. Exceptions from the servers are collected in a list that must stay
 * empty.
 */
using DevServer;
using Engine.Input;
using Game.Compliance.Core;
using Game.Compliance.Net;
using Game.Compliance.Ui;
using Game.Compliance.Users;
using Game.Framework.Bridge;
using Game.Tests.Compliance;

namespace Game.Tests.Ads;

public sealed class LoopbackServerTests
{
    [Fact]
    public async Task A_request_sent_the_moment_the_server_starts_is_answered()
    {
        var folder = Directory.CreateTempSubdirectory("qd-loopback-");
        var failures = new List<Exception>();
        // The block ends the server before its folder is deleted below.
        await using (var server = LoopbackServer.Start(folder.FullName, failures.Add))
        {
            using var client = new HttpClient();

            // The request is sent once, with no warm-up or retry, so Start may return only when
            // the server is listening.
            var answer = await client.GetStringAsync(server.BaseAddress);

            Assert.Equal("publisher services", answer);
            Assert.Empty(failures);
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public async Task A_player_registered_through_the_games_own_services_is_known_to_the_next_run_on_that_data_folder_only()
    {
        using var kit = new KitGame();
        var answers = new List<LoginResponseData>();
        var failures = new List<string>();
        await using (var own = StartFor(kit, failures))
        {
            Login(kit, answers, failures);
            // The first run has no player yet, so the form has to be filled in; Tab moves from the
            // name to the number.
            kit.Finger.Press("bt_tip_confirm");
            kit.Type("李明远");
            kit.Key(Key.Tab);
            kit.Type(IdentityNumbers.Born(1990, 5, 17));
            kit.Finger.Press("bt_sumbit");
            kit.StepUntil(() => answers.Count > 0, "the login answer");
        }

        var token = UserService.getLastestToken();
        Assert.True(token is { Length: 32 }, token);
        // The first server has stopped by now, so the file is what carries the token to the next
        // one.
        Assert.Contains(token, File.ReadAllText(Path.Combine(kit.DataPath, LoopbackServer.TokenFileName)), StringComparison.Ordinal);

        kit.Restart();
        await using (var next = StartFor(kit, failures))
        {
            Login(kit, answers, failures);
            // The list still holds the first run's answer, so the second login is the one that
            // makes it two.
            kit.StepUntil(() => answers.Count > 1, "the second run's login answer");
        }

        Assert.Null(LimitTipDialog.Current);
        Assert.Equal((token, true), (answers[1].getToken(), answers[1].isIsok()));

        var elsewhere = Directory.CreateTempSubdirectory("qd-loopback-");
        await using (var other = LoopbackServer.Start(elsewhere.FullName, e => failures.Add(e.Message)))
        {
            PublisherHosts.Current = PublisherHosts.AllAt(other.BaseAddress);
            HttpService.postHttpLogin(token, "B", new SrvLoginListener(answers.Add, failures.Add), null);
            // Stopping on a failure too lets the empty list assert report it, before answers[2] is
            // read, instead of waiting for the timeout.
            kit.StepUntil(() => answers.Count > 2 || failures.Count > 0, "the other folder's answer");
        }

        elsewhere.Delete(recursive: true);
        Assert.Empty(failures);
        Assert.False(answers[2].isIsok());
    }

    // The services the game starts for itself on its data folder, as the game's hosts.
    private static LoopbackServer StartFor(KitGame kit, List<string> failures)
    {
        var server = LoopbackServer.Start(kit.DataPath, e => failures.Add(e.Message));
        // The game finds its services through this static value, so it must be set again for each
        // server started.
        PublisherHosts.Current = PublisherHosts.AllAt(server.BaseAddress);
        return server;
    }

    /// <summary>
    /// Runs once per game start, since the kit has to be initialised again after Restart. Answers
    /// and failures are added to the caller's lists, which span both runs.
    /// </summary>
    private static void Login(KitGame kit, List<LoginResponseData> answers, List<string> failures)
    {
        kit.InitKit();
        AntiAddictionKit.login(new SrvLoginListener(answers.Add, failures.Add));
        kit.Step();
    }
}
