using System.Buffers.Binary;
using SkiaSharp;

namespace Engine.Text;

/// <summary>
/// A face's line metrics as its own horizontal header gives them, the same on every system: each
/// system's font service reads them its own way (Windows' from other tables, with lines a tenth
/// further apart for her diary's face, off the page's rules).
/// </summary>
public static class FaceMetrics
{
    private const uint _horizontalHeader = 0x68686561; // 'hhea'

    /// <summary>Ascent, descent and line gap at <paramref name="size"/> pixels; null when the face has no usable header.</summary>
    public static (float Ascent, float Descent, float LineGap)? At(SKTypeface typeface, float size)
    {
        if (typeface.UnitsPerEm <= 0 || !typeface.TryGetTableData(_horizontalHeader, out var header) || header.Length < 10)
        {
            return null;
        }

        var scale = size / typeface.UnitsPerEm;
        float Read(int offset) => BinaryPrimitives.ReadInt16BigEndian(header.AsSpan(offset)) * scale;
        var ascent = Read(4);
        return ascent > 0 ? (ascent, -Read(6), Read(8)) : null;
    }
}
