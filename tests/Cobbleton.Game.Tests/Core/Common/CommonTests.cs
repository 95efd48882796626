/*
 * Tests the Singleton base class under two competing threads, and the values and printed form of
 * OperationResult. The singleton test counts constructor runs in a static field; the result tests
 * compare plain values and need no world or host.
 */
using Cobbleton.Game.Core.Common;

namespace Cobbleton.Game.Tests.Core.Common;

/// <summary>The lazily made single instance and the text form of operation results.</summary>
public sealed class CommonTests
{
    private sealed class SlowToMake : Singleton<SlowToMake>
    {
        public static int Made;

        public SlowToMake()
        {
            // The count is raised atomically because two constructors could overlap if the locking
            // failed. The sleep keeps construction open long enough for the other thread to ask
            // meanwhile.
            Interlocked.Increment(ref Made);
            Thread.Sleep(50);
        }
    }

    [Fact]
    public void Two_threads_asking_first_at_once_get_one_instance()
    {
        // Neither thread gets past the barrier until both have reached it, so they ask for the
        // instance at nearly the same moment.
        using var start = new Barrier(2);
        SlowToMake? a = null, b = null;
        var first = new Thread(() => { start.SignalAndWait(); a = SlowToMake.Instance; });
        var second = new Thread(() => { start.SignalAndWait(); b = SlowToMake.Instance; });
        first.Start();
        second.Start();
        first.Join();
        second.Join();
        Assert.Same(a, b);
        Assert.Equal(1, SlowToMake.Made);
    }

    /// <summary>
    /// Failures print the code and then the error. A null error prints as nothing, a missing code
    /// as 0, and neither the data of a success nor the cancelled flag appears in the text.
    /// </summary>
    public static TheoryData<OperationResult, string> Texts => new()
    {
        { OperationResult.Okay(), "[Success]" },
        { OperationResult.Okay(42), "[Success]" },
        { OperationResult.Fail("x", 3), "[Failure][3] x" },
        { OperationResult.Fail((string?)null), "[Failure][0] " },
        { OperationResult.Fail<int>(isCanceled: true), "[Failure][0] " },
        { OperationResult.Fail<string>(OperationResult.Fail("copied", 7, isCanceled: true)), "[Failure][7] copied" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_result_prints_its_outcome_code_and_error(OperationResult result, string text) => Assert.Equal(text, result.ToString());

    [Fact]
    public void Failures_copy_what_they_are_made_from_and_carry_data()
    {
        var original = OperationResult.Fail("gone", 2, isCanceled: true);
        var copy = OperationResult.Fail(original);
        Assert.Equal((false, true, "gone", 2, true), (copy.Success, copy.Failure, copy.Error, copy.ErrorCode, copy.IsCanceled));
        // The integer is taken as data, not as an error code: the code stays 0 and the error is
        // null. The failure made without data has an empty string as its error instead, a
        // difference that the printed text does not show.
        var withData = OperationResult.Fail(5);
        Assert.Equal((5, null, 0, false), (withData.Data, withData.Error, withData.ErrorCode, withData.IsCanceled));
        Assert.Equal(string.Empty, OperationResult.Fail<int>(isCanceled: true).Error);
        Assert.Equal("ok", OperationResult.Okay("ok").Data);
    }
}
