using Engine.Core;
using Engine.Rendering;
using Engine.Timing;

namespace Engine.Animation;

/// <summary>
/// Steps the sprite of the renderer on the same object through <see cref="Frames"/> at
/// <see cref="FramesPerSecond"/> × <see cref="Speed"/> in scaled game time, looping; a speed
/// of 0 (or a time scale of 0) holds the current frame.
/// </summary>
public sealed class Animator : Component, IPictureSet
{
    private SpriteRenderer? _renderer;
    private float _position;

    public Sprite[] Frames { get; set; } = [];

    IReadOnlyList<Sprite> IPictureSet.Pictures => Frames;

    public float FramesPerSecond { get; set; } = 8f;

    /// <summary>Playback speed factor; 1 plays at <see cref="FramesPerSecond"/>.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Index of the frame shown now.</summary>
    public int FrameIndex { get; private set; }

    protected internal override void Start()
    {
        _renderer = GetComponent<SpriteRenderer>();
        Show(0);
    }

    protected internal override void Update()
    {
        if (Frames.Length == 0)
        {
            return;
        }

        _position += Services.Get<GameTime>().DeltaTime * FramesPerSecond * Speed;
        _position %= Frames.Length;
        if (_position < 0)
        {
            _position += Frames.Length;
        }

        var index = Math.Min((int)_position, Frames.Length - 1);
        if (index != FrameIndex)
        {
            Show(index);
        }
    }

    private void Show(int index)
    {
        FrameIndex = index;
        if (_renderer is not null && index < Frames.Length)
        {
            _renderer.Sprite = Frames[index];
        }
    }
}
