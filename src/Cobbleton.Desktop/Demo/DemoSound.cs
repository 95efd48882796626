using Cobbleton.Engine.Audio;

namespace Cobbleton.Desktop.Demo;

/// <summary>A short pop made in code, so a tap in the demo is heard without any sound files.</summary>
internal static class DemoSound
{
    public static AudioClip Pop()
    {
        const int rate = AudioSystem.SampleRate;
        var samples = new float[rate * 12 / 100];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = i / (float)rate;
            // A falling pitch with a quick decay reads as a soft bubble pop.
            var frequency = 900f - 2500f * t;
            samples[i] = 0.4f * MathF.Sin(2 * MathF.PI * frequency * t) * MathF.Exp(-t * 38f);
        }
        return AudioClip.Create("demo-pop", samples, 1, rate);
    }
}
