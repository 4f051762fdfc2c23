/*
 * Checks that GameRandom.Range leaves out the upper bound for integers and keeps floats between
 * their bounds, whichever order these come in. The range tests that draw many values use fixed
 * seeds, so a failure can be repeated.
 */
using ShoeAtelier.Platform.Services;

namespace ShoeAtelier.Platform.Tests.Services;

public sealed class GameRandomTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(-2, 2)]
    [InlineData(5, 6)]
    [InlineData(int.MinValue, int.MinValue + 2)]
    public void AnIntegerRangeGivesEveryValueFromItsLowerBoundUpToButNotItsUpperBound(int min, int max)
    {
        var random = new GameRandom(7);
        var seen = new HashSet<int>();
        // With at most four possible values, 2000 draws make a missed one practically impossible.
        // Comparing whole sets catches missing values and values outside the range alike.
        for (var i = 0; i < 2000; i++) seen.Add(random.Range(min, max));
        Assert.Equal(Enumerable.Range(0, max - min).Select(k => min + k).ToHashSet(), seen);
    }

    /// <summary>
    /// The reversed pair (9, 2) gives 9: the first argument counts as the lower bound, not the
    /// smaller one.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5)]
    [InlineData(9, 2, 9)]
    public void AnEmptyOrReversedIntegerRangeGivesItsLowerBound(int min, int max, int expected) =>
        Assert.Equal(expected, new GameRandom().Range(min, max));

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-3.5f, 2f)]
    [InlineData(2f, -1f)]
    [InlineData(4f, 4f)]
    public void AFloatRangeStaysBetweenItsBounds(float a, float b)
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 1000; i++)
        {
            var value = random.Range(a, b);
            Assert.InRange(value, Math.Min(a, b), Math.Max(a, b));
        }
    }

    [Fact]
    public void TheSameSeedGivesTheSameSequence()
    {
        var first = new GameRandom(42);
        var second = new GameRandom(42);
        for (var i = 0; i < 50; i++) Assert.Equal(first.Range(0, 1000), second.Range(0, 1000));
    }
}
