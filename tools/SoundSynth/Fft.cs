using System.Numerics;

namespace SoundSynth;

/// <summary>An in-place radix-2 FFT, enough to see where a clip's energy sits.</summary>
public static class Fft
{
    /// <summary>Magnitudes of the lower half of the frequency bins of a Hann-windowed frame (its length a power of two).</summary>
    public static double[] Magnitudes(ReadOnlySpan<float> frame)
    {
        var n = frame.Length;
        var data = new Complex[n];
        for (var i = 0; i < n; i++)
        {
            data[i] = frame[i] * (0.5 - (0.5 * Math.Cos(2 * Math.PI * i / n)));
        }

        Transform(data);
        return [.. data.Take(n / 2).Select(c => c.Magnitude)];
    }

    private static void Transform(Complex[] data)
    {
        var n = data.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
            {
                j ^= bit;
            }

            j ^= bit;
            if (i < j)
            {
                (data[i], data[j]) = (data[j], data[i]);
            }
        }

        for (var length = 2; length <= n; length <<= 1)
        {
            var step = Complex.FromPolarCoordinates(1, -2 * Math.PI / length);
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    var even = data[i + k];
                    var odd = data[i + k + (length / 2)] * w;
                    data[i + k] = even + odd;
                    data[i + k + (length / 2)] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
