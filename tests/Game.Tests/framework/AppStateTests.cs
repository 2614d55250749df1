/*
 * Checks how TSAppState turns the window's pause and focus notifications into named background and
 * foreground callbacks. The constructor initialises the watcher and binds one callback of each
 * kind; tests then send notifications through the runtime and compare the order recorded in
 * _calls.
 */
using Game.Framework.Events;

namespace Game.Tests.Framework;

public sealed class AppStateTests : IDisposable
{
    private readonly FrameworkGame _game = new();
    private readonly List<string> _calls = [];

    public AppStateTests()
    {
        TSAppState.Instance.Initialize();
        // The second argument is the name a callback is kept under; binding that name again
        // replaces the callback.
        TSAppState.BindEvent_OnGameInBackgroud(() => _calls.Add("background"), "test->background");
        TSAppState.BindEvent_OnGameIsFocused(() => _calls.Add("foreground"), "test->foreground");
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Minimising_and_restoring_the_window_run_the_background_then_the_foreground_callbacks()
    {
        _game.Runtime.NotifyMinimised();
        _game.Runtime.NotifyRestored();

        Assert.Equal(["background", "foreground"], _calls);
        Assert.True(_game.Logged("[TSAppState]应用切入到了后台"));
        Assert.True(_game.Logged("[TSAppState]应用回到了前台"));
        Assert.True(_game.Logged("[OnApplicationFocus]isPause True isFocus False"));
    }

    [Fact]
    public void A_plain_focus_change_or_a_pause_cleared_before_focus_returns_sends_nothing()
    {
        _game.Runtime.NotifyFocus(false);
        _game.Runtime.NotifyFocus(true);
        // Losing and regaining focus without a pause counts as neither event.
        Assert.Empty(_calls);

        _game.Runtime.NotifyPause(true);
        _game.Runtime.NotifyFocus(false);
        // The pause ends while the window is still unfocused, so the later return of focus finds
        // no pause to end and no foreground call follows. The background call had already gone
        // out.
        _game.Runtime.NotifyPause(false);
        _game.Runtime.NotifyFocus(true);

        Assert.Equal(["background"], _calls);
    }

    [Fact]
    public void A_name_holds_one_callback_and_unbinding_an_unknown_name_changes_nothing()
    {
        TSAppState.BindEvent_OnGameIsFocused(() => _calls.Add("replacement"), "test->foreground");
        TSAppState.UnBindEvent("never bound");

        _game.Runtime.NotifyMinimised();
        _game.Runtime.NotifyRestored();

        Assert.Equal(["background", "replacement"], _calls);
    }

    [Fact]
    public void A_failing_callback_skips_the_rest_of_that_run_and_is_logged()
    {
        // Reuses the constructor's name, so the throwing callback takes the first one's place and
        // runs before "test->later", which is then never reached.
        TSAppState.BindEvent_OnGameInBackgroud(() => throw new InvalidOperationException("callback broke"), "test->background");
        TSAppState.BindEvent_OnGameInBackgroud(() => _calls.Add("later"), "test->later");

        _game.Runtime.NotifyMinimised();

        Assert.Empty(_calls);
        Assert.True(_game.Logged("callback broke"));
    }

    [Fact]
    public void Destroying_the_watcher_unsubscribes_it_from_the_bus()
    {
        _game.Runtime.Scenes.DestroyImmediate(TSAppState.Instance.GameObject);

        // Send still returns true with the watcher gone; the empty list is what proves the
        // unsubscription.
        Assert.True(GameEventMgr.Instance.Send(TGlobalEvents.APP_ISBACKGROUND, TEventLayer.LayerEnum.KERNEL_EVT));
        Assert.Empty(_calls);
    }
}
