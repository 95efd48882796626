using System.Globalization;
using Cobbleton.Engine.Audio;
using Cobbleton.Tools.SoundMaker;

// Makes the game's sound effects: `dotnet run --project tools/SoundMaker [-- --plot] [--out DIR]`.
// Writes 16-bit mono wave files at the engine's rate into content/sounds and prints each one's length, peak and
// loudness; --plot also draws each one's level, 10 ms a row, to judge the shapes without a speaker.
var plot = args.Contains("--plot");
var outIndex = Array.IndexOf(args, "--out");
var folder = outIndex >= 0 && outIndex + 1 < args.Length ? args[outIndex + 1] : Path.Combine(RepositoryRoot(), "content", "sounds");
Directory.CreateDirectory(folder);

Console.WriteLine(FormattableString.Invariant($"{"sound",-10} {"seconds",8} {"peak dB",8} {"loud dB",8}"));
foreach (var recipe in Sounds.All)
{
    var samples = recipe.Render();
    WavWriter.WriteFile(Path.Combine(folder, recipe.Key + ".wav"), samples, 1, Signal.Rate, WavSampleFormat.Pcm16);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{recipe.Key,-10} {samples.Length / (double)Signal.Rate,8:0.000} {Loudness.PeakDb(samples),8:0.0} {Loudness.LoudnessDb(samples),8:0.0}"));
    if (plot)
        Plot(samples);
}

static void Plot(float[] samples)
{
    const int rowFrames = Signal.Rate / 100;
    for (var start = 0; start < samples.Length; start += rowFrames)
    {
        var peak = 0f;
        for (var i = start; i < Math.Min(samples.Length, start + rowFrames); i++)
            peak = Math.Max(peak, Math.Abs(samples[i]));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {start / (double)Signal.Rate,5:0.00} {peak,6:0.000} {new string('#', (int)Math.Round(peak * 60))}"));
    }
}

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Cobbleton.sln")))
            return dir.FullName;
    throw new DirectoryNotFoundException("Run SoundMaker inside the repository, or give --out DIR.");
}
