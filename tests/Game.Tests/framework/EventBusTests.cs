/*
 * Exercises the event bus reached through GameEventMgr.Instance: which listeners a send finds, how
 * layer and identifier combine into one key, and what the Boolean answers mean. The FrameworkGame
 * field is built ahead of the test body, so subscribing and sending happen inside a freshly
 * entered game run. Listeners append their names to one shared list, and the tests compare that
 * list in order, which shows both who was called and when. Refusals are read from the returned
 * false and from the game's log.
 */
using Game.Framework.Events;
using static Game.Framework.Events.TEventLayer.LayerEnum;

namespace Game.Tests.Framework;

public sealed class EventBusTests : IDisposable
{
    private readonly FrameworkGame _game = new();
    private readonly List<string> _calls = [];

    private static GameEventMgr Bus => GameEventMgr.Instance;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The first two rows keep the layer and change the identifier; the third keeps the identifier
    /// and changes the layer. Either difference must be enough to miss the listener.
    /// </summary>
    [Theory]
    [InlineData(TGlobalEvents.APP_ISBACKGROUND, KERNEL_EVT, TGlobalEvents.APP_ISFOCUS, KERNEL_EVT)]
    [InlineData(TGlobalEvents.PAUSE_GAME, AUDIO_EVT, TGlobalEvents.LIVE_GAME, AUDIO_EVT)]
    [InlineData(TGlobalEvents.PAUSE_GAME, AUDIO_EVT, TGlobalEvents.PAUSE_GAME, UI_EVT)]
    public void A_send_reaches_only_its_own_identifier_and_layer(TGlobalEvents listened, TEventLayer.LayerEnum listenedLayer, TGlobalEvents sent, TEventLayer.LayerEnum sentLayer)
    {
        Bus.Subscribe(listened, Listener("mine"), listenedLayer);

        // The foreign send goes first, so the empty list can be checked before the matching send
        // fills it.
        Bus.Send(sent, sentLayer);
        Assert.Empty(_calls);
        Assert.True(Bus.Send(listened, listenedLayer));
        Assert.Equal(["mine"], _calls);
    }

    [Fact]
    public void Keys_are_layer_times_65536_plus_identifier_so_the_top_identifier_meets_the_next_layer()
    {
        var keys = new List<int>();
        // The listener's first argument is the combined key, not the bare identifier: layer 2 and
        // identifier 1000 give 2 * 65536 + 1000 = 132072.
        Bus.Subscribe(TGlobalEvents.PAUSE_GAME, (k, _) => keys.Add(k), AUDIO_EVT);
        Bus.Subscribe(65536, Listener("top of kernel"), KERNEL_EVT);

        Bus.Send(TGlobalEvents.PAUSE_GAME, AUDIO_EVT);
        // Identifier 0 of the UI layer has the same key as identifier 65536 of the kernel layer
        // just below it, so this send answers true and calls the kernel listener.
        Assert.True(Bus.Send(0, UI_EVT));

        Assert.Equal([(2 * 65536) + 1000], keys);
        Assert.Equal(["top of kernel"], _calls);
    }

    [Fact]
    public void Identifiers_above_65536_are_refused_with_the_warning()
    {
        // 65536 is the highest identifier accepted; one more is refused by both Subscribe and
        // Send, and each refusal logs a line, hence the count of two.
        Assert.True(Bus.Subscribe(65536, Listener("a"), GAMEPLAY_EVT));
        Assert.False(Bus.Subscribe(65537, Listener("b"), GAMEPLAY_EVT));
        Assert.False(Bus.Send(65537, GAMEPLAY_EVT));

        Assert.Equal(2, _game.Count("键值超出TEventLayer的极限范围:65537"));
        Assert.Empty(_calls);
    }

    [Fact]
    public void The_same_function_twice_is_refused_and_still_called_once()
    {
        // This delegate and the one converted from OnPause below are separate objects but equal,
        // having the same target and method. The duplicate check therefore has to go by delegate
        // equality.
        OnEvent listener = OnPause;
        Assert.True(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, listener, AUDIO_EVT));
        Assert.False(Bus.Subscribe(TGlobalEvents.PAUSE_GAME, OnPause, AUDIO_EVT));

        Bus.Send(TGlobalEvents.PAUSE_GAME, AUDIO_EVT);

        Assert.Equal(["pause"], _calls);
        Assert.True(_game.Logged("Already Register Same Event:PAUSE_GAME"));
    }

    [Fact]
    public void A_listener_that_unsubscribes_itself_does_not_stop_the_walk()
    {
        OnEvent? self = null;
        self = (_, _) =>
        {
            _calls.Add("self");
            Bus.Unsubscribe(TGlobalEvents.LIVE_GAME, self!, AUDIO_EVT);
        };
        Bus.Subscribe(TGlobalEvents.LIVE_GAME, Listener("before"), AUDIO_EVT);
        Bus.Subscribe(TGlobalEvents.LIVE_GAME, self, AUDIO_EVT);
        // Two listeners stand behind the one that removes itself, so a walk that slipped by one
        // place after the removal would show as a missing "after 1".
        Bus.Subscribe(TGlobalEvents.LIVE_GAME, Listener("after 1"), AUDIO_EVT);
        Bus.Subscribe(TGlobalEvents.LIVE_GAME, Listener("after 2"), AUDIO_EVT);

        Bus.Send(TGlobalEvents.LIVE_GAME, AUDIO_EVT);
        Bus.Send(TGlobalEvents.LIVE_GAME, AUDIO_EVT);

        Assert.Equal(["before", "self", "after 1", "after 2", "before", "after 1", "after 2"], _calls);
    }

    [Fact]
    public void A_listener_added_during_a_send_is_called_in_the_same_send()
    {
        Bus.Subscribe(7, (_, _) =>
        {
            _calls.Add("first");
            // The new listener lands behind the running one in the same list, and the walk still
            // reaches it.
            Bus.Subscribe(7, Listener("added"), UI_EVT);
        }, UI_EVT);

        Bus.Send(7, UI_EVT);

        Assert.Equal(["first", "added"], _calls);
    }

    [Fact]
    public void An_emptied_list_answers_true_and_a_never_used_identifier_false()
    {
        var listener = Listener("gone");
        Bus.Subscribe(5, listener, UI_EVT);
        // Removing the last listener leaves the identifier known with an empty list, so Send
        // answers true although nobody is called.
        Bus.Unsubscribe(5, listener, UI_EVT);

        Assert.True(Bus.Send(5, UI_EVT));
        Assert.False(Bus.Send(6, UI_EVT));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Parameters_reach_the_listener_and_a_failing_listener_ends_the_send()
    {
        object[]? received = null;
        Bus.Subscribe(1, (_, p) => received = p, GAMEPLAY_EVT);
        Bus.Subscribe(2, (_, _) => throw new InvalidOperationException("listener broke"), GAMEPLAY_EVT);
        Bus.Subscribe(2, Listener("behind the failure"), GAMEPLAY_EVT);

        Bus.Send(1, GAMEPLAY_EVT, "a", 3);
        // The listener's exception leaves Send unwrapped, and the listener subscribed behind it is
        // not reached.
        var failure = Assert.Throws<InvalidOperationException>(() => Bus.Send(2, GAMEPLAY_EVT));

        Assert.Equal(["a", 3], received);
        Assert.Equal("listener broke", failure.Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void CleanUp_removes_the_layer_including_its_top_key_and_leaves_the_others()
    {
        Bus.Subscribe(TGlobalEvents.APP_ISFOCUS, Listener("kernel"), KERNEL_EVT);
        Bus.Subscribe(TGlobalEvents.PAUSE_GAME, Listener("audio"), AUDIO_EVT);
        // Gameplay 0 has key 3 * 65536 = 196608, equal to audio's 2 * 65536 + 65536, so cleaning
        // the audio layer removes it while gameplay 1 stays.
        Bus.Subscribe(0, Listener("gameplay 0, the audio layer's top key"), GAMEPLAY_EVT);
        Bus.Subscribe(1, Listener("gameplay 1"), GAMEPLAY_EVT);

        Bus.CleanUp(AUDIO_EVT);

        Assert.True(Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT));
        Assert.False(Bus.Send(TGlobalEvents.PAUSE_GAME, AUDIO_EVT));
        Assert.False(Bus.Send(0, GAMEPLAY_EVT));
        Assert.True(Bus.Send(1, GAMEPLAY_EVT));
        Assert.Equal(["kernel", "gameplay 1"], _calls);

        Bus.CleanUpAll();
        Assert.False(Bus.Send(TGlobalEvents.APP_ISFOCUS, KERNEL_EVT));
    }

    /// <summary>
    /// Calls with different names give unequal delegates, so a test that wants to unsubscribe has
    /// to keep the one it subscribed.
    /// </summary>
    private OnEvent Listener(string name) => (_, _) => _calls.Add(name);

    private void OnPause(int key, params object[] param) => _calls.Add("pause");
}
