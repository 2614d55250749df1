/*
 * Steps a headless host by set amounts of time and compares the alpha the fade components write
 * with values worked out by hand. Attach puts a fade on one object and points it at another
 * object's sprite, whose material the tests read; the portrait test builds its own object, because
 * KFadeT drives a CanvasGroup. A Step(0) precedes the measured steps, so the fade starts with no
 * time on it. KFadeT and HFadeT are switched by static flags.
 */
using Engine.Rendering;
using Engine.UI;
using Game.Frontend;

namespace Game.Tests.Frontend;

public sealed class FadeTests : IDisposable
{
    private readonly FrontendHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Fade_in_keeps_lowering_alpha_past_transparent()
    {
        var (fade, material) = Attach<Fade>(fadeTime: 2);
        _host.Step(0);
        Assert.Equal(Fade.FadeIn, fade.fadeStart);

        _host.Run(0.5);
        Assert.Equal(new Color(0, 0, 0, 0.75f), material.Color);

        // Three seconds have now passed, so alpha is 1 - 3/2 = -0.5: it is not held at 0.
        _host.Run(2.5);
        Assert.Equal(-0.5f, material.Color.A, 4);
    }

    [Fact]
    public void Fade_out_rises_from_clear_and_stops_at_the_first_alpha_past_opaque()
    {
        var (_, material) = Attach<FadeOut>(fadeTime: 1);
        _host.Step(0);
        Assert.Equal(0f, material.Color.A, 4);

        // Alpha grows by 0.3 a frame; 1.2 is the first value past 1, and the fifth frame leaves it
        // there instead of reaching 1.5.
        foreach (var expected in new[] { 0.3f, 0.6f, 0.9f, 1.2f, 1.2f })
        {
            _host.Step(0.3);
            Assert.Equal(expected, material.Color.A, 4);
        }

    }

    [Fact]
    public void A_fade_is_timed_from_when_its_object_is_first_shown_and_not_restarted()
    {
        var (_, material) = Attach<Fade>(fadeTime: 1, active: false);
        _host.Run(5);
        Assert.Equal(Color.White, material.Color);

        material.Owner.SetActive(true);
        _host.Step(0);
        _host.Run(0.25);
        Assert.Equal(0.75f, material.Color.A, 4);

        material.Owner.SetActive(false);
        material.Owner.SetActive(true);
        // A restarted fade would show 0.75 again; 0.5 means the first quarter second still counts.
        _host.Run(0.25);
        Assert.Equal(0.5f, material.Color.A, 4);
    }

    // The fade's alpha is a cover's; the portrait takes 1 - alpha as its own opacity.
    [Theory]
    [InlineData(false, false, 1f, 1f)]
    [InlineData(true, false, 0.4f, 0f)]
    [InlineData(false, true, 0.6f, 1f)]
    [InlineData(true, true, 0f, 0f)]
    public void Portrait_fade_follows_its_flags(bool fadeOutF, bool fadeInF, float afterTwoFrames, float afterSixFrames)
    {
        var portrait = _host.Runtime.CreateObject("Kyara");
        var group = portrait.AddComponent(new CanvasGroup());
        portrait.AddComponent(new KFadeT { portrait = group, fadeTime = 1 });
        KFadeT.FadeOutF = fadeOutF;
        KFadeT.FadeInF = fadeInF;
        _host.Step(0);

        _host.Step(0.3);
        _host.Step(0.3);
        // With FadeOutF alone the cover's alpha is 0.6 by now, so the opacity is 0.4. After six
        // frames 1 - 1.2 would be -0.2, yet 0 is expected.
        Assert.Equal(afterTwoFrames, group.Alpha, 4);
        for (var frame = 0; frame < 4; frame++)
        {
            _host.Step(0.3);
        }

        Assert.Equal(afterSixFrames, group.Alpha, 4);
    }

    [Fact]
    public void Background_fade_reads_only_its_own_flags()
    {
        var (_, material) = Attach<HFadeT>(fadeTime: 1);
        KFadeT.FadeOutF = true;
        _host.Step(0);
        _host.Run(0.5);
        Assert.Equal(Color.White, material.Color);

        // The half second before the flag does not count: timing from the first frame would give
        // 0.25, not 0.75.
        HFadeT.FadeOutF = true;
        _host.Run(0.25);
        Assert.Equal(0.75f, material.Color.A, 4);
    }

    [Fact]
    public void A_paused_clock_holds_the_fade()
    {
        var (_, material) = Attach<Fade>(fadeTime: 1);
        _host.Step(0);
        _host.Run(0.25);
        _host.Runtime.Time.TimeScale = 0;
        _host.Run(0.5);
        Assert.Equal(0.75f, material.Color.A, 4);

        _host.Runtime.Time.TimeScale = 1;
        _host.Run(0.25);
        Assert.Equal(0.5f, material.Color.A, 4);
    }

    private (T Fade, Painted Material) Attach<T>(float fadeTime, bool active = true)
        where T : MaterialFade, new()
    {
        var target = _host.Runtime.CreateObject("Black");
        var renderer = target.AddComponent<SpriteRenderer>();
        var owner = _host.Runtime.CreateObject("FadeObject");
        if (!active)
        {
            owner.SetActive(false);
        }

        var fade = owner.AddComponent(new T { fadeObj = target, fadeTime = fadeTime });
        return (fade, new Painted(renderer.Material, owner));
    }

    private sealed record Painted(Material Material, Engine.Core.GameObject Owner)
    {
        /// <summary>
        /// Read from the material at every access, so a Painted made before a step shows the colour
        /// after it.
        /// </summary>
        public Color Color => Material.Color;
    }
}
