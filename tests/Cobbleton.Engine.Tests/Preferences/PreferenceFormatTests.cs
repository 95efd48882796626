/*
 * Round-trips floats through PreferenceFormat.Write and Read and compares their bits, then pins
 * the exact text FloatText gives for a few values.
 */
using System.Globalization;
using Cobbleton.Engine.Preferences;

namespace Cobbleton.Engine.Tests.Preferences;

public sealed class PreferenceFormatTests
{
    [Fact]
    public void Any_float_bit_pattern_reads_back_as_the_same_bits()
    {
        var random = new Random(12345);
        var values = new Dictionary<string, PreferenceValue>();
        // Next() never sets the top bit, so a random 0 or 1 shifted to bit 31 supplies the sign;
        // the fixed seed makes a failure repeatable.
        for (var i = 0; i < 200_000; i++)
            values[i.ToString(CultureInfo.InvariantCulture)] = PreferenceValue.Of(BitConverter.Int32BitsToSingle(random.Next() ^ (random.Next(2) << 31)));

        var read = PreferenceFormat.Read(PreferenceFormat.Write(values));

        foreach (var (key, value) in values)
        {
            var back = read[key].Float;
            // A NaN only has to stay a NaN, whatever its payload; other values are compared by
            // bits, because == would take -0 for 0.
            if (float.IsNaN(value.Float))
                Assert.True(float.IsNaN(back), key);
            else
                Assert.True(BitConverter.SingleToInt32Bits(value.Float) == BitConverter.SingleToInt32Bits(back), $"{value.Float:R} came back as {back:R}");
        }
    }

    [Theory]
    [InlineData(0.1f, "0.1")]
    [InlineData(3f, "3.0")]
    [InlineData(-0f, "-0.0")]
    [InlineData(1e20f, "1E+20")]
    public void Floats_are_written_short_and_never_as_bare_integers(float value, string text) =>
        Assert.Equal(text, PreferenceFormat.FloatText(value));
}
