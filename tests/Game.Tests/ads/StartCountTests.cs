/*
 * Launches the game ten times over one saved state and notes what the hub shows each time: house
 * ads, the rating prompt or nothing. KitGame supplies the compliance server and the restarts, and
 * the launch count in LumoraRec decides when the hub's break is timed from.
 */
using DevServer;
using Game.Ads;
using Game.Compliance.Core;
using Game.Framework.Startup;
using Game.Tests.Compliance;

namespace Game.Tests.Ads;

public sealed class StartCountTests : IDisposable
{
    private readonly KitGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Through_the_compliance_login_launches_three_and_ten_show_the_collections_titles_and_six_the_rating_prompt()
    {
        // An adult registered on this machine before: the server knows the token, the kit's save file the player.
        var token = _game.Server.Fcm.Tokens.Issue(new DateOnly(1990, 5, 17));
        AntiAddictionCore.getInstance().resetUserInfo(token, 4, 18);
        var shown = new List<string>();

        for (var launch = 1; launch <= 10; launch++)
        {
            _game.Restart();
            // The policy is a static, set again after each restart and before the hub loads.
            AdPolicy.Current = new GameAdPolicy();
            _game.Load(SceneNames.SelectGame);
            _game.StepUntil(() => LumoraRec.app_start_times == launch, $"launch {launch} counted");

            // The hub is a break: a dialog due comes a moment after the count.
            var countedAt = _game.Runtime.Time.UnscaledTime;
            // Some launches show no dialog, so two break moments of unscaled time also end the
            // wait.
            _game.StepUntil(
                () => _game.Runtime.Scenes.FindObjectOfType<SimpleWebview>() is not null || _game.Runtime.Time.UnscaledTime > countedAt + (2 * LumoraRec.BreakMoment),
                "the house ads at the hub's break, or a break without them");
            var dialog = _game.Runtime.Scenes.FindObjectOfType<SimpleWebview>();
            if (dialog is not null)
            {
                // The dialog can exist before its entries do, so their names are compared only
                // once all are there.
                _game.StepUntil(() => dialog.ViewButtons.Count == AdsCatalogue.SiblingIds.Count, "the house ads' entries");
                Assert.Equal(AdsCatalogue.SiblingIds.Select(id => "[WebBtn]" + AdsCatalogue.StorePage + id), dialog.ViewButtons.Select(e => e.Name));
            }

            shown.Add(dialog is not null ? "house ads" : _game.Logged("[TesseraAppRate]ShowRateApp") ? "rating" : "nothing");
        }

        // Position is launch number less one: launches 3 to 5 and 8 to 10 give house ads, 6 and 7
        // the rating.
        Assert.Equal(["nothing", "nothing", "house ads", "house ads", "house ads", "rating", "rating", "house ads", "house ads", "house ads"], shown);
    }
}
