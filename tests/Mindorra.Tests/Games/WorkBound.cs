using Mindorra.Platform.Maths;
using Xunit.Abstractions;

namespace Mindorra.Tests.GameKit;

/// <summary>
/// The most work (steps counted by the generator, see <see cref="WorkCounter"/>) any one round took, and where; a
/// generator test bounds it in place of a time, so it passes or fails on the code alone.
/// </summary>
public sealed class WorkBound
{
    public long Most { get; private set; }
    public string Where { get; private set; } = "";

    /// <summary>Builds one round, counting its steps under <paramref name="where"/> (the level and seed).</summary>
    public T Measure<T>(string where, Func<T> build)
    {
        var meter = WorkMeter.Start();
        var round = build();
        Note(where, meter.Steps);
        return round;
    }

    public void Measure(string where, Action build) => Measure(where, () => { build(); return 0; });

    public void Note(string where, long steps)
    {
        if (steps <= Most) return;
        Most = steps;
        Where = where;
    }

    /// <summary>Prints the figure and fails when a round took more than <paramref name="bound"/> steps.</summary>
    public void AssertAtMost(long bound, ITestOutputHelper? output = null)
    {
        output?.WriteLine($"most work in one round: {Most} steps ({Where}); bound {bound}");
        Assert.True(Most <= bound, $"a round took {Most} steps ({Where}), more than the bound of {bound}");
    }
}
