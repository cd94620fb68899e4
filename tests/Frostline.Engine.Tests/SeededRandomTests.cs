/*
 * Checks the bounds and repeatability of SeededRandom. Integer ranges leave out their maximum and
 * float ranges may reach it, while an empty or reversed range of either kind gives the minimum.
 * Seeds are fixed, so a failing run can be repeated exactly.
 */
using Frostline.Engine.Services;

namespace Frostline.Engine.Tests;

public class SeededRandomTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integers_fall_in_the_half_open_range_and_reach_both_ends_of_a_small_one(int min, int max)
    {
        var rnd = new SeededRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 5000; i++)
        {
            int v = rnd.Range(min, max);
            Assert.InRange(v, min, max - 1);
            seen.Add(v);
        }
        // Widened to long because the full int range overflows: int.MaxValue - int.MinValue wraps
        // to -1, which would pass as a small range and demand that both ends be seen.
        if ((long)max - min <= 10)
        {
            Assert.Contains(min, seen);
            Assert.Contains(max - 1, seen);
        }
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(4, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max)
    {
        Assert.Equal(min, new SeededRandom(1).Range(min, max));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-0.1f, 0.3f)]
    [InlineData(-1000f, 1e-3f)]
    [InlineData(2.5f, 2.5f)]
    [InlineData(3f, 1f)]
    public void Floats_fall_in_the_closed_range(float min, float max)
    {
        var rnd = new SeededRandom(9);
        for (int i = 0; i < 5000; i++)
        {
            float v = rnd.Range(min, max);
            if (max <= min) Assert.Equal(min, v);
            else Assert.InRange(v, min, max);
        }
    }

    [Fact]
    public void The_same_seed_repeats_the_same_draws_and_another_seed_does_not()
    {
        static List<float> Draws(ulong seed)
        {
            var r = new SeededRandom(seed);
            var list = new List<float>();
            // Alternating integer and float draws makes both overloads repeat from one running
            // state. Integers below 1000 are exact as floats, so the comparison loses nothing.
            for (int i = 0; i < 50; i++) list.Add(i % 2 == 0 ? r.Range(0, 1000) : r.Range(0f, 1f));
            return list;
        }
        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }
}
