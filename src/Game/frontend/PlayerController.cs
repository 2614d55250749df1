using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Story;

namespace Game.Frontend;

/// <summary>The walking protagonist: pushed right or left while an arrow is held, facing the way he walks.</summary>
public sealed class PlayerController : Component
{
    public Rigidbody2D rigid2D = null!;

    public Animator animator = null!;

    public float jumpForce = 1000f;

    public float walkForce = 30f;

    public float maxWalkSpeed = 2f;

    public float key;

    public float speedx;

    /// <summary>The right arrow is held.</summary>
    public static bool MigiF { get => GameRun.Current.Story.MigiF; set => GameRun.Current.Story.MigiF = value; }

    /// <summary>The left arrow is held.</summary>
    public static bool HidariF { get => GameRun.Current.Story.HidariF; set => GameRun.Current.Story.HidariF = value; }

    // Entering from the right (entry point 2) starts with one step to the left; a walker put back
    // where a restored state had him has not just entered.
    protected override void Start()
    {
        MigiF = false;
        HidariF = false;
        var restored = GameRun.Current.Story.WalkerRestored;
        GameRun.Current.Story.WalkerRestored = false;
        key = KiMain.Ido == 2 && !restored ? -2f : 0f;
        Walk();
    }

    protected override void LateUpdate()
    {
        key = MigiF ? 2f : HidariF ? -2f : 0f;
        Walk();
    }

    private void Walk()
    {
        speedx = MathF.Abs(rigid2D.Velocity.X);
        if (maxWalkSpeed > speedx)
        {
            rigid2D.AddForce(new Vector2(key * walkForce, 0));
        }

        if (key != 0)
        {
            Transform.LocalScale = new Vector3(key, 2, 2);
        }

        animator.Speed = speedx * 0.5f;
    }
}
