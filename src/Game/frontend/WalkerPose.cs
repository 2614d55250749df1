using Engine.Animation;
using Engine.Core;
using Engine.Rendering;

namespace Game.Frontend;

/// <summary>Shows the walker's idle pose while he stands; the frame animator steps the walk cycle while he walks.</summary>
public sealed class WalkerPose : Component, IPictureSet
{
    // Below this animation speed he is standing, not walking slowly.
    private const float _standing = 0.05f;

    private Animator? _animator;
    private SpriteRenderer? _renderer;

    private Sprite[]? _pictures;

    public Sprite Idle { get; set; } = null!;

    public IReadOnlyList<Sprite> Pictures => _pictures ??= [Idle];

    protected override void Start()
    {
        _animator = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
    }

    protected override void LateUpdate()
    {
        if (_animator is not null && _renderer is not null && _animator.Speed < _standing)
        {
            _renderer.Sprite = Idle;
        }
    }
}
