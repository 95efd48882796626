using System.Buffers.Binary;

namespace Cobbleton.Engine.Audio;

/// <summary>Decoded samples of a wave file: interleaved floats in [-1, 1] and their layout.</summary>
internal readonly record struct WavData(float[] Samples, int Channels, int SampleRate);

/// <summary>
/// Reads RIFF wave files holding 16-bit PCM or 32-bit float samples, mono or stereo. Anything else, or a file whose
/// chunks do not add up, is refused with an <see cref="InvalidDataException"/> that names the file and the fault.
/// </summary>
internal static class WavReader
{
    private const ushort FormatPcm = 1;
    private const ushort FormatFloat = 3;
    private const ushort FormatExtensible = 0xFFFE;

    public static WavData Read(ReadOnlySpan<byte> file, string sourceName)
    {
        if (file.Length < 12 || !HasId(file, 0, "RIFF") || !HasId(file, 8, "WAVE"))
            throw Fail(sourceName, "not a RIFF wave file");

        (ushort Format, int Channels, int Rate, int Bits)? format = null;
        var offset = 12;
        // Walk the chunks; unknown ones (lists, cue points, fact) are skipped. Chunks are padded to even sizes.
        while (offset + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file.Slice(offset, 4));
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(offset + 4)..]);
            var body = offset + 8;
            if (size > (uint)(file.Length - body))
                throw Fail(sourceName, $"chunk '{id}' claims {size} bytes but only {file.Length - body} remain");
            var chunk = file.Slice(body, (int)size);
            if (id == "fmt ")
                format = ReadFormat(chunk, sourceName);
            else if (id == "data")
            {
                if (format is not { } f)
                    throw Fail(sourceName, "the 'data' chunk comes before any 'fmt ' chunk");
                return new WavData(Decode(chunk, f.Format, f.Channels, f.Bits, sourceName), f.Channels, f.Rate);
            }
            offset = body + (int)size + (int)(size & 1);
        }
        throw Fail(sourceName, format is null ? "no 'fmt ' chunk" : "no 'data' chunk");
    }

    private static (ushort Format, int Channels, int Rate, int Bits) ReadFormat(ReadOnlySpan<byte> chunk, string sourceName)
    {
        if (chunk.Length < 16)
            throw Fail(sourceName, $"the 'fmt ' chunk has {chunk.Length} bytes, fewer than 16");
        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var rate = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
        var blockAlign = BinaryPrimitives.ReadUInt16LittleEndian(chunk[12..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (format == FormatExtensible)
        {
            // The real format code is the first two bytes of the sub-format identifier.
            if (chunk.Length < 40)
                throw Fail(sourceName, "an extensible 'fmt ' chunk shorter than 40 bytes");
            format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }
        var supported = (format == FormatPcm && bits == 16) || (format == FormatFloat && bits == 32);
        if (!supported)
            throw Fail(sourceName, $"sample format {format} with {bits} bits; only 16-bit PCM and 32-bit float are read");
        if (channels is < 1 or > 2)
            throw Fail(sourceName, $"{channels} channels; only mono and stereo are read");
        if (rate is < 1000 or > 384_000)
            throw Fail(sourceName, $"sample rate {rate} Hz is out of range");
        if (blockAlign != channels * bits / 8)
            throw Fail(sourceName, $"block size {blockAlign} does not match {channels} channels of {bits} bits");
        return (format, channels, (int)rate, bits);
    }

    private static float[] Decode(ReadOnlySpan<byte> data, ushort format, int channels, int bits, string sourceName)
    {
        var bytesPerSample = bits / 8;
        // A trailing partial frame is dropped rather than read as half a sample.
        var frames = data.Length / (bytesPerSample * channels);
        if (frames == 0)
            throw Fail(sourceName, "the 'data' chunk holds no samples");
        var samples = new float[frames * channels];
        for (var i = 0; i < samples.Length; i++)
        {
            var at = data[(i * bytesPerSample)..];
            if (format == FormatPcm)
                samples[i] = BinaryPrimitives.ReadInt16LittleEndian(at) / 32768f;
            else
            {
                var value = BinaryPrimitives.ReadSingleLittleEndian(at);
                // A broken float file must not poison the mix with infinities.
                samples[i] = float.IsFinite(value) ? value : 0f;
            }
        }
        return samples;
    }

    private static bool HasId(ReadOnlySpan<byte> file, int offset, string id) =>
        file[offset] == id[0] && file[offset + 1] == id[1] && file[offset + 2] == id[2] && file[offset + 3] == id[3];

    private static InvalidDataException Fail(string sourceName, string reason) =>
        new($"Cannot read the wave file '{sourceName}': {reason}.");
}
