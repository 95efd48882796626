/*
 * Round-trips generated sound through the WAV writer and the clip loader, then feeds the loader
 * small files built in memory, both valid and broken. Build assembles the format and data chunks
 * and wraps them in a RIFF chunk, with Chunk writing every one of them; the malformed cases come
 * from its parameters, or from patching or cutting its bytes. The loader is expected to convert to
 * the mixer's sample rate, skip chunks it does not know, and name the file and the reason when it
 * refuses one.
 */
using System.Buffers.Binary;
using System.Text;
using Cobbleton.Engine.Audio;

namespace Cobbleton.Engine.Tests.Audio;

public sealed class WavFileTests
{
    /// <summary>
    /// The 48 kHz rows need no rate conversion and so test the sample formats alone; 44.1 and 24
    /// kHz go through resampling as well.
    /// </summary>
    [Theory]
    [InlineData(WavSampleFormat.Float32, 2, 48_000)]
    [InlineData(WavSampleFormat.Pcm16, 1, 48_000)]
    [InlineData(WavSampleFormat.Pcm16, 2, 44_100)]
    [InlineData(WavSampleFormat.Float32, 1, 24_000)]
    public void A_written_file_reads_back_as_the_same_sound_at_the_mixer_rate(WavSampleFormat format, int channels, int rate)
    {
        const float seconds = 0.2f;
        var frames = (int)(seconds * rate);
        var samples = new float[frames * channels];
        // Integer division gives the frame and the remainder the channel: in stereo, index 5 is
        // frame 2, channel 1.
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Wave(i / channels / (float)rate, i % channels);

        // The random part keeps parallel runs apart, and the clip's name is later expected to
        // match this file name.
        var path = Path.Combine(Path.GetTempPath(), $"cobbleton-{Guid.NewGuid():N}.wav");
        try
        {
            // Written in two pieces, as a recording of several mixer blocks is.
            using (var writer = new WavWriter(File.Create(path), channels, rate, format))
            {
                writer.Write(samples.AsSpan(0, samples.Length / 2));
                writer.Write(samples.AsSpan(samples.Length / 2));
            }
            // Loading waits until the using block above has disposed the writer, because
            // File.Create opens the file without sharing it.
            var clip = AudioClip.Load(path);

            Assert.Equal(Path.GetFileNameWithoutExtension(path), clip.Name);
            Assert.Equal(channels, clip.Channels);
            Assert.Equal(AudioSystem.SampleRate, clip.SampleRate);
            Assert.Equal(seconds, clip.Length, 0.001f);
            // Float at the mixer rate must return bit for bit, 16-bit may be off by one
            // quantisation step, and resampled sound by 0.01.
            var tolerance = rate == AudioSystem.SampleRate ? format == WavSampleFormat.Pcm16 ? 1 / 32768f : 0f : 0.01f;
            // The final frame is not compared, so the loader's behaviour at the very end of a
            // resampled clip is not pinned down.
            for (var frame = 0; frame < clip.FrameCount - 1; frame++)
                for (var channel = 0; channel < channels; channel++)
                    Assert.Equal(Wave(frame / (float)AudioSystem.SampleRate, channel), clip.Samples[frame * channels + channel], tolerance);
        }
        finally
        {
            File.Delete(path);
        }
    }

    // Two tones, one per channel, so that swapped or mixed-up channels show.
    private static float Wave(float time, int channel) => 0.8f * MathF.Sin(2 * MathF.PI * (channel == 0 ? 220 : 330) * time);

    [Fact]
    public void Unknown_chunks_of_odd_size_are_skipped()
    {
        // A body of three bytes is followed by a pad byte that its size does not count. A reader
        // skipping only three would look for the next chunk one byte early.
        var file = Build(extraChunk: ("LIST", 3));
        var clip = AudioClip.FromWav(file, "tagged");
        Assert.Equal(4, clip.FrameCount);
        Assert.Equal(0.5f, clip.Samples[1], 0.0001f);
    }

    [Theory]
    [InlineData("not riff", "not a RIFF wave file")]
    [InlineData("too short", "not a RIFF wave file")]
    [InlineData("8-bit", "only 16-bit PCM and 32-bit float")]
    [InlineData("six channels", "only mono and stereo")]
    [InlineData("block size", "block size")]
    [InlineData("truncated data", "chunk 'data' claims")]
    [InlineData("no data", "no 'data' chunk")]
    [InlineData("data first", "before any 'fmt ' chunk")]
    [InlineData("empty data", "holds no samples")]
    public void A_malformed_file_is_refused_with_the_reason(string fault, string reason)
    {
        // The default file has 52 bytes: 12 of RIFF header, 24 of format chunk, then 8 of data
        // header and 8 of samples. Cutting at 10 breaks the header, keeping 36 stops right after
        // the format chunk, and dropping 2 leaves 6 of the 8 bytes that the data chunk claims.
        var file = fault switch
        {
            "not riff" => Patch(Build(), 0, "RIFX"),
            "too short" => Build()[..10],
            "8-bit" => Build(bits: 8),
            "six channels" => Build(channels: 6),
            "block size" => Build(blockAlign: 3),
            "truncated data" => Build()[..^2],
            "no data" => Build()[..36],
            "data first" => Build(dataFirst: true),
            "empty data" => Build(frames: 0),
            _ => throw new ArgumentException(fault),
        };
        var error = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(file, "broken.wav"));
        Assert.Contains("'broken.wav'", error.Message);
        Assert.Contains(reason, error.Message);
    }

    /// <summary>A small 16-bit mono file at 48 kHz whose samples are 0, 0.5, -0.5, 0.25, with faults on request.</summary>
    private static byte[] Build(int channels = 1, int bits = 16, int? blockAlign = null, int frames = 4, bool dataFirst = false, (string Id, int Size)? extraChunk = null)
    {
        // Holds the 16-byte PCM format body, little-endian: format tag 1, channels, sample rate,
        // bytes per second, block size and bits per sample. Mono 16-bit gives 96,000 bytes per
        // second and a block size of 2.
        var format = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(format, 1);
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteUInt32LittleEndian(format.AsSpan(4), 48_000);
        BinaryPrimitives.WriteUInt32LittleEndian(format.AsSpan(8), (uint)(48_000 * channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(12), (ushort)(blockAlign ?? channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(format.AsSpan(14), (ushort)bits);
        // The samples are laid out as 16-bit mono whatever the header says; other layouts are
        // requested only for files that must be refused.
        var data = new byte[frames * 2];
        short[] values = [0, 16384, -16384, 8192];
        for (var i = 0; i < frames; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data.AsSpan(i * 2), values[i % 4]);

        var body = new MemoryStream();
        body.Write("WAVE"u8);
        // The extra chunk goes in ahead of the format chunk, so the reader must skip it before it
        // knows anything about the sound.
        if (extraChunk is { } extra)
            Chunk(body, extra.Id, new byte[extra.Size]);
        if (dataFirst)
            Chunk(body, "data", data);
        Chunk(body, "fmt ", format);
        if (!dataFirst)
            Chunk(body, "data", data);
        // RIFF is itself a chunk whose body begins with WAVE, so the same helper writes it once
        // the whole body, and thus its size, is known.
        var file = new MemoryStream();
        Chunk(file, "RIFF", body.ToArray());
        return file.ToArray();
    }

    /// <summary>
    /// Writes a four-character id, the body length as 32-bit little-endian, then the body.
    /// </summary>
    private static void Chunk(Stream to, string id, byte[] body)
    {
        to.Write(Encoding.ASCII.GetBytes(id));
        Span<byte> size = stackalloc byte[4];
        BinaryPrimitives.WriteUInt32LittleEndian(size, (uint)body.Length);
        to.Write(size);
        to.Write(body);
        // Chunks start on even offsets. The pad byte stays out of the written size: a body of 3 is
        // recorded as 3 but takes up 4.
        if ((body.Length & 1) != 0)
            to.WriteByte(0);
    }

    /// <summary>
    /// Overwrites the id in place and returns the same array, which lets the call sit inside the
    /// switch expression.
    /// </summary>
    private static byte[] Patch(byte[] file, int offset, string id)
    {
        Encoding.ASCII.GetBytes(id).CopyTo(file, offset);
        return file;
    }
}
