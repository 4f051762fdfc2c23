namespace ShoeAtelier.Platform.Services;

/// <summary>
/// Uniform random numbers with the engine's range rules: an empty or reversed integer range gives
/// its lower bound (Range(5, 5) is 5), the float range includes both ends. Seed it for repeatable tests.
/// </summary>
public sealed class GameRandom
{
    private readonly Random _random;

    public GameRandom() => _random = new Random();

    public GameRandom(int seed) => _random = new Random(seed);

    /// <summary>A whole number in [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>A number between the two bounds, both included; the bounds may come in either order.</summary>
    public float Range(float min, float max)
    {
        var t = (float)_random.NextDouble();
        var value = min + (max - min) * t;
        // rounding can step just outside the interval when the bounds are far apart
        return Math.Clamp(value, Math.Min(min, max), Math.Max(min, max));
    }
}
