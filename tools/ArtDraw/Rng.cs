namespace ArtDraw;

/// <summary>A small seeded generator, so the paper-cut wobble is the same on every run.</summary>
internal sealed class Rng(uint seed)
{
    private uint _state = seed == 0 ? 0x9e3779b9u : seed;

    public static Rng For(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return new Rng(hash);
    }

    /// <summary>A number in [-1, 1).</summary>
    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state / (double)uint.MaxValue * 2) - 1;
    }

    public double Between(double low, double high) => low + ((Next() + 1) / 2 * (high - low));
}
