using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace Game.Frontend;

/// <summary>What every fade shares: the object whose material colour it writes, and its timing.</summary>
public abstract class MaterialFade : Behaviour
{
    /// <summary>The object whose renderer's material colour the fade writes.</summary>
    public GameObject? fadeObj;

    /// <summary>Game-clock time at which the fade started.</summary>
    public float startTime;

    /// <summary>Seconds the fade takes.</summary>
    public float fadeTime = 1f;

    /// <summary>The alpha last written.</summary>
    public float alpha;

    /// <summary>Seconds of game clock since the fade started, as a share of its duration.</summary>
    protected float Progress => (Runtime.Time.Time - startTime) / fadeTime;

    protected void Paint(float red, float green, float blue)
    {
        var renderer = fadeObj?.GetComponent<IRenderer>()
            ?? throw new InvalidOperationException($"The fade on '{Name}' needs a fadeObj with a sprite or UI graphic.");
        renderer.Material.Color = new Color(red, green, blue, alpha);
    }
}
