/*
 * Runs an Animator with three frames at 10 frames per second and checks which sprite the renderer
 * beside it shows after each step of the world.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Tests.UI;

namespace Engine.Tests.Rendering;

public sealed class AnimatorTests : IDisposable
{
    private readonly UiFixture _world = new();
    private readonly SpriteRenderer _renderer;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        var walker = _world.Runtime.CreateObject("Player");
        _renderer = walker.AddComponent<SpriteRenderer>();
        _animator = walker.AddComponent<Animator>();
        _animator.Frames = [new Sprite("walk/0.svg"), new Sprite("walk/1.svg"), new Sprite("walk/2.svg")];
        _animator.FramesPerSecond = 10;
    }

    /// <summary>
    /// At full speed a 0.1 s step advances one frame, and the fourth step shows 1 again after
    /// wrapping past 2. At speed 0.5 the position goes 0.5, 1.0, 1.5, 2.0 and is rounded down to 0,
    /// 1, 1, 2. A zero speed or time scale holds frame 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, new[] { "1", "2", "0", "1" })]
    [InlineData(0.5f, 1f, new[] { "0", "1", "1", "2" })]
    [InlineData(0f, 1f, new[] { "0", "0", "0", "0" })]
    [InlineData(1f, 0f, new[] { "0", "0", "0", "0" })]
    public void Frames_step_at_rate_times_speed_in_scaled_time(float speed, float timeScale, string[] expected)
    {
        _animator.Speed = speed;
        _world.Runtime.Time.TimeScale = timeScale;
        var seen = new List<string>();

        for (var i = 0; i < 4; i++)
        {
            _world.Step(0.1f);
            // Read after the step, so the first entry is already one step into the animation.
            seen.Add(Path.GetFileNameWithoutExtension(_renderer.Sprite!.AssetPath));
        }

        Assert.Equal(expected, seen);
    }

    public void Dispose() => _world.Dispose();
}
