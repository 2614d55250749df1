/*
 * Holds a colour as four floats, with copies, channel-wise products and hex parsing that return
 * new values and leave clamping to the caller.
 */
namespace Engine.Rendering;

/// <summary>A colour with float channels 0..1 (alpha may leave that range; drawing clamps it).</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    public Color Multiply(Color other) => new(R * other.R, G * other.G, B * other.B, A * other.A);

    /// <summary>"#rrggbb" or "#rrggbbaa".</summary>
    public static Color FromHex(string hex)
    {
        var digits = hex.TrimStart('#');
        if (digits.Length is not (6 or 8))
        {
            throw new ArgumentException($"'{hex}' is not a colour; write #rrggbb or #rrggbbaa.", nameof(hex));
        }

        // Reads the i-th pair of hex digits: "#ff8000" gives 255, 128 and 0, so about (1, 0.502,
        // 0) with alpha 1. A non-hex letter raises FormatException.
        float Channel(int i) => Convert.ToInt32(digits.Substring(i * 2, 2), 16) / 255f;
        return new Color(Channel(0), Channel(1), Channel(2), digits.Length == 8 ? Channel(3) : 1f);
    }
}
