/*
 * Opens the shipped story once the constructor runs, holds the walking arrows through the host's
 * finger and watches the sprites of the walker and the buttons. Each test starts from the moment
 * the arrows are shown. The looks are compared with the sprites the art class names for each
 * state.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Tests.Support;
using static Game.Scenes.Art;

namespace Game.Tests.Art;

/// <summary>The walker's poses and the buttons' looks, pressed as a player presses them.</summary>
public sealed class WalkerLookTests : IDisposable
{
    private readonly GameHost _host = new();

    public WalkerLookTests()
    {
        // Ido is static and outlives a host, so it is set before the story opens or an earlier
        // test's value would carry over.
        Game.Story.KiMain.Ido = 0;
        _host.OpenShippedStory(59);
        _host.RunUntil(() => _host.IsShown("MigiBTN"), "the walking controls shown");
        _host.Run(0.1);
    }

    public void Dispose() => _host.Dispose();

    private SpriteRenderer Walker => _host.Get<SpriteRenderer>("Mataro");

    [Theory]
    [InlineData("MigiBTN", 1)]
    [InlineData("HidariBTN", -1)]
    public void Held_arrow_steps_the_walk_cycle_facing_the_way_he_walks_and_he_stands_idle_once_let_go(string arrow, int facing)
    {
        var walkFrames = new HashSet<Sprite>();
        var pressedLook = false;
        // The callback samples both sprites during the hold and ends it by returning true. The set
        // ignores repeats, so the hold lasts until WalkFrames different sprites have been seen.
        _host.Finger.HoldUntil(arrow, () =>
        {
            pressedLook |= _host.Get<Image>(arrow).Sprite == ButtonOf(arrow).Pressed;
            if (Walker.Sprite != WalkerIdle)
            {
                walkFrames.Add(Walker.Sprite!);
            }

            // Every frame of the cycle comes round while he walks.
            return walkFrames.Count == WalkFrames;
        });

        // Facing is the sign of the horizontal scale: the same frames are mirrored for walking
        // left.
        Assert.Equal(facing, Math.Sign(Walker.Transform.LocalScale.X));
        Assert.True(pressedLook, "the arrow never showed its pressed picture while held");
        _host.RunUntil(() => Walker.Sprite == WalkerIdle, "the idle pose after letting go");
        // The finger was let go over the arrow, which therefore shows its hovered look, not the
        // normal one.
        Assert.Equal(ButtonOf(arrow).Hovered, _host.Get<Image>(arrow).Sprite);
    }

    [Fact]
    public void A_button_that_takes_no_presses_shows_its_disabled_picture()
    {
        _host.Get<Button>("MenuBTN").Interactable = false;
        _host.Step();

        Assert.Equal(BarButton.Disabled, _host.Get<Image>("MenuBTN").Sprite);
    }

    private static Game.Scenes.ButtonArt ButtonOf(string arrow) => arrow == "MigiBTN" ? RightArrow : LeftArrow;
}
