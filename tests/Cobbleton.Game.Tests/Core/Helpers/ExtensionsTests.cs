/*
 * Pins down the results of the extension and helper methods with small inputs that can be worked
 * out by hand. Randomness is kept under control: Draw returns a chosen number for the weighted
 * choice, and seeded Random objects make the shuffle repeatable. Only the re-parenting test needs
 * a headless host, because it builds scene objects. The others call the helpers directly and share
 * no state.
 */
using System.Numerics;
using Cobbleton.Engine.Core;
using Cobbleton.Game.Core.Helpers;

namespace Cobbleton.Game.Tests.Core.Helpers;

/// <summary>Weighted choice, re-parenting with the pose reset, the lazy shuffle, truncation and the date helpers.</summary>
public sealed class ExtensionsTests
{
    /// <summary>A random source whose one draw the test sets.</summary>
    private sealed class Draw(double value) : Random
    {
        public override double NextDouble() => value;
    }

    /// <summary>
    /// With weights 0.2 and 0.8 the running sums are 0.2 and 1.0: a draw of 0.1 is passed by the
    /// first sum, while 0.5 and 0.99 are passed only by the second.
    /// </summary>
    [Theory]
    [InlineData(0.1, "first")]
    [InlineData(0.5, "second")]
    [InlineData(0.99, "second")]
    public void A_weighted_choice_takes_the_first_value_whose_running_sum_passes_the_draw(double draw, string chosen) =>
        Assert.Equal(chosen, CSharpExtensions.GetRandomNumber(new Draw(draw), new[] { "first", "second" }, new[] { 0.2f, 0.8f }));

    [Fact]
    public void Weights_short_of_the_draw_give_the_last_value_and_unequal_arrays_are_refused()
    {
        // The weights add up to 0.6, so no running sum passes 0.9 and the last value is the
        // fallback.
        Assert.Equal(3, CSharpExtensions.GetRandomNumber(new Draw(0.9), new[] { 1, 2, 3 }, new[] { 0.2f, 0.3f, 0.1f }));
        var error = Assert.Throws<ArgumentException>(() => CSharpExtensions.GetRandomNumber(new Draw(0.1), new[] { 1, 2 }, new[] { 1f }));
        // An ArgumentException given a parameter name appends it to its message, so this exact
        // match also requires that none is given.
        Assert.Equal("The number of values must be equal to the number of probabilities.", error.Message);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Re_parenting_puts_an_object_at_the_container_origin_with_scale_one_and_keeps_its_world_rotation(bool asSceneObjects)
    {
        using var host = new Cobbleton.Testing.HeadlessHost();
        var container = new GameObject("Container").Transform;
        // Container and content start with positions and scales that differ from the expected
        // ones, so a pose left untouched would fail the assertions. Both ways of re-parenting, by
        // scene object and by transform, must give the same result.
        container.LocalPosition = new Vector3(5, 6, 0);
        container.LocalScale = new Vector3(2, 2, 2);
        var content = new GameObject("Content").Transform;
        content.LocalPosition = new Vector3(-3, 4, 1);
        content.LocalScale = new Vector3(0.5f, 3, 1);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        content.LocalRotation = turn;
        if (asSceneObjects)
            content.GameObject.SetParent(container.GameObject);
        else
            CSharpExtensions.SetParent(content, container);
        Assert.Same(container, content.Parent);
        Assert.Equal((Vector3.Zero, Vector3.One), (content.LocalPosition, content.LocalScale));
        Assert.Equal(container.Position, content.Position);
        // The dot product of two equal unit quaternions is 1; the margin allows for float
        // rounding.
        Assert.True(Quaternion.Dot(turn, content.Rotation) > 0.9999f);
    }

    [Fact]
    public void The_shuffle_checks_its_arguments_at_the_call_and_yields_a_permutation_lazily()
    {
        // Neither call enumerates its result, so the checks must run at the call. In a plain
        // iterator method they would wait until the first element is asked for.
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => ((IEnumerable<int>)null!).Shuffle(new Random(1))).ParamName);
        Assert.Equal("rng", Assert.Throws<ArgumentNullException>(() => new[] { 1 }.Shuffle(null!)).ParamName);

        // Counts the elements pulled from the source: still 0 after Shuffle returns, which shows
        // that reading starts only with ToList.
        var reads = 0;
        var shuffled = Enumerable.Range(0, 50).Select(i => { reads++; return i; }).Shuffle(new Random(3));
        Assert.Equal(0, reads);
        var result = shuffled.ToList();
        // Sorting the result gives back 0 to 49, so nothing is lost or doubled. The fixed seed
        // keeps the next check from failing by chance, and the same seed must give the same order
        // again.
        Assert.Equal(Enumerable.Range(0, 50), result.Order());
        Assert.NotEqual(Enumerable.Range(0, 50), result);
        Assert.Equal(result, Enumerable.Range(0, 50).Shuffle(new Random(3)));
    }

    [Theory]
    [InlineData("abcdef", 3, "abc")]
    [InlineData("abcdef", 6, "abcdef")]
    [InlineData("abcdef", 10, "abcdef")]
    [InlineData("", 2, "")]
    [InlineData(null, 2, null)]
    public void Truncation_keeps_at_most_the_given_length(string? text, int length, string? kept) => Assert.Equal(kept, text.Truncate(length));

    [Fact]
    public void Date_helpers_move_to_the_days_asked()
    {
        var wednesday = new DateTime(2026, 3, 18, 15, 45, 10);
        // The search goes forward, not to the closest day: Sunday the 15th is three days back, yet
        // the 22nd is expected. A date already on the wanted day is returned as it is.
        Assert.Equal(new DateTime(2026, 3, 22, 15, 45, 10), CSharpExtensions.GetNearDate(wednesday, DayOfWeek.Sunday));
        Assert.Equal(wednesday, CSharpExtensions.GetNearDate(wednesday, DayOfWeek.Wednesday));
        // The last Thursday before the 18th is the 12th, six days back. The time of day is kept in
        // these moves.
        Assert.Equal(new DateTime(2026, 3, 12, 15, 45, 10), CSharpExtensions.GetPreviousWeekDay(wednesday, DayOfWeek.Thursday));
        Assert.Equal(new DateTime(2026, 3, 16, 15, 45, 10), CSharpExtensions.GetPreviousWeekDay(wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2026, 3, 23, 15, 45, 10), CSharpExtensions.GetNextWeekDay(wednesday, DayOfWeek.Monday));
        Assert.Equal(new DateTime(2026, 3, 18, 23, 59, 59, 999), CSharpExtensions.EndOfDay(wednesday));
        Assert.Equal(wednesday, CSharpExtensions.FromIntDate(CSharpExtensions.ToIntDate(wednesday)));
        Assert.False(CSharpExtensions.IsWeekend(wednesday));
        Assert.True(CSharpExtensions.IsWeekend(wednesday.AddDays(3)));
        Assert.Equal(10, CSharpExtensions.GetValueFromPercent(199, 10));
    }

    [Fact]
    public void An_index_search_finds_only_indices_inside_the_array()
    {
        // The elements are all 0, so the search is for a position and not for a value. Seven
        // elements allow 0 to 6; a miss sets the result to -1.
        var array = new int[7];
        Assert.True(CSharpExtensions.BinarySearchIndex(array, 6, out var found));
        Assert.Equal(6, found);
        Assert.False(CSharpExtensions.BinarySearchIndex(array, 7, out found));
        Assert.Equal(-1, found);
        Assert.False(CSharpExtensions.BinarySearchIndex(array, -1, out _));
    }
}
