using System.Buffers.Binary;

namespace Cobbleton.Engine.Audio;

/// <summary>How a <see cref="WavWriter"/> stores samples.</summary>
public enum WavSampleFormat
{
    /// <summary>16-bit integers; samples are clamped to [-1, 1].</summary>
    Pcm16,

    /// <summary>32-bit floats, stored as they are.</summary>
    Float32,
}

/// <summary>
/// Streams interleaved float samples into a wave file, for recording the mixer's output in tests and tools. The
/// header's sizes are filled in when the writer is disposed, so the stream must be seekable.
/// </summary>
public sealed class WavWriter : IDisposable
{
    private const int HeaderBytes = 44;

    private readonly Stream _stream;
    private readonly bool _leaveOpen;
    private readonly byte[] _buffer = new byte[4096];
    private readonly long _headerStart;
    private bool _disposed;

    public WavWriter(Stream stream, int channels, int sampleRate, WavSampleFormat format = WavSampleFormat.Float32, bool leaveOpen = false)
    {
        if (!stream.CanSeek || !stream.CanWrite)
            throw new ArgumentException("A wave file is written to a seekable, writable stream.", nameof(stream));
        if (channels is < 1 or > 2)
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A wave file here is mono or stereo.");
        _stream = stream;
        _leaveOpen = leaveOpen;
        Channels = channels;
        SampleRate = sampleRate;
        Format = format;
        _headerStart = stream.Position;
        _stream.Write(_buffer, 0, HeaderBytes);
    }

    public int Channels { get; }

    public int SampleRate { get; }

    public WavSampleFormat Format { get; }

    public long SamplesWritten { get; private set; }

    private int BytesPerSample => Format == WavSampleFormat.Pcm16 ? 2 : 4;

    /// <summary>Writes a whole file in one call.</summary>
    public static void WriteFile(string path, ReadOnlySpan<float> interleaved, int channels, int sampleRate, WavSampleFormat format = WavSampleFormat.Float32)
    {
        using var writer = new WavWriter(File.Create(path), channels, sampleRate, format);
        writer.Write(interleaved);
    }

    /// <summary>Appends interleaved samples; a recording may be written in as many pieces as the mixer renders.</summary>
    public void Write(ReadOnlySpan<float> interleaved)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if ((SamplesWritten + interleaved.Length) * BytesPerSample > uint.MaxValue - HeaderBytes)
            throw new InvalidOperationException("The recording would be larger than a wave file can hold.");
        var perChunk = _buffer.Length / BytesPerSample;
        for (var start = 0; start < interleaved.Length; start += perChunk)
        {
            var piece = interleaved.Slice(start, Math.Min(perChunk, interleaved.Length - start));
            for (var i = 0; i < piece.Length; i++)
            {
                var at = _buffer.AsSpan(i * BytesPerSample);
                if (Format == WavSampleFormat.Pcm16)
                    BinaryPrimitives.WriteInt16LittleEndian(at, ToPcm16(piece[i]));
                else
                    BinaryPrimitives.WriteSingleLittleEndian(at, piece[i]);
            }
            _stream.Write(_buffer, 0, piece.Length * BytesPerSample);
        }
        SamplesWritten += interleaved.Length;
    }

    /// <summary>The inverse of reading (value / 32768), so that a sample survives a round trip; full scale clamps.</summary>
    private static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * 32768f), short.MinValue, short.MaxValue);

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        var dataBytes = SamplesWritten * BytesPerSample;
        // Samples are two or four bytes, so the data chunk never needs a pad byte.
        var end = _stream.Position;
        WriteHeader((uint)dataBytes);
        _stream.Position = end;
        _stream.Flush();
        if (!_leaveOpen)
            _stream.Dispose();
    }

    private void WriteHeader(uint dataBytes)
    {
        var header = _buffer.AsSpan(0, HeaderBytes);
        var bytesPerSample = BytesPerSample;
        "RIFF"u8.CopyTo(header);
        BinaryPrimitives.WriteUInt32LittleEndian(header[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(header[8..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[16..], 16);
        BinaryPrimitives.WriteUInt16LittleEndian(header[20..], (ushort)(Format == WavSampleFormat.Pcm16 ? 1 : 3));
        BinaryPrimitives.WriteUInt16LittleEndian(header[22..], (ushort)Channels);
        BinaryPrimitives.WriteUInt32LittleEndian(header[24..], (uint)SampleRate);
        BinaryPrimitives.WriteUInt32LittleEndian(header[28..], (uint)(SampleRate * Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[32..], (ushort)(Channels * bytesPerSample));
        BinaryPrimitives.WriteUInt16LittleEndian(header[34..], (ushort)(bytesPerSample * 8));
        "data"u8.CopyTo(header[36..]);
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], dataBytes);
        _stream.Position = _headerStart;
        _stream.Write(header);
    }
}
