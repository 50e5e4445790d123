/*
 * Checks that preparing this assembly's async methods ahead of time finds something to prepare and
 * leaves their results alone: two returned values and one exception still come through their
 * awaits.
 */
using Mindorra.Platform.Tasks;

namespace Mindorra.Platform.Tests.Tasks;

public class AsyncCodeWarmUpTests
{
    [Fact]
    public async Task Async_code_prepared_ahead_still_runs_and_awaits_as_before()
    {
        Assert.True(AsyncCodeWarmUp.Prepare(typeof(AsyncCodeWarmUpTests).Assembly) > 0);
        // Task, Task<int> over a value type, Task<string> shared code, a yield and a failure, all prepared above.
        Assert.Equal(42, await Twice(21));
        Assert.Equal("ab", await Join("a", "b"));
        await Assert.ThrowsAsync<InvalidOperationException>(Fails);
    }

    static async Task<int> Twice(int value)
    {
        // Yield suspends even when nothing is pending, so the result comes from the resumed part
        // of the method.
        await Task.Yield();
        return value * 2;
    }

    static async Task<string> Join(string a, string b)
    {
        await Task.Delay(1).ConfigureAwait(false);
        return a + b;
    }

    static async Task Fails()
    {
        await Task.Yield();
        throw new InvalidOperationException("failed after the await");
    }
}
