/*
 * Converts between WAV streams and arrays of mono float samples. Read walks the chunks, keeps the
 * format fields and raw data, checks them, then passes the bytes through Decode and, when the
 * rates differ, Resample. Write produces 16-bit mono PCM. Read needs a seekable stream, because it
 * uses Position and Length to move between chunks. Both leave the stream open for the caller, and
 * Read reports bad headers or unsupported formats as InvalidDataException.
 */
using System.Buffers.Binary;

namespace Splashdown.Engine;

/// <summary>Reads and writes RIFF WAV audio: PCM of 8 to 32 bits or 32-bit float, any channels, mixed to mono and resampled.</summary>
internal static class WavFile
{
    private const int Pcm = 1;
    private const int Float = 3;
    private const int Extensible = 0xFFFE;

    public static float[] Read(Stream stream, int targetRate)
    {
        using var reader = new BinaryReader(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        if (Tag(reader) != "RIFF")
        {
            throw new InvalidDataException("not a WAV file: no RIFF header");
        }
        reader.ReadUInt32();
        if (Tag(reader) != "WAVE")
        {
            throw new InvalidDataException("not a WAV file: RIFF but not WAVE");
        }
        int format = 0, channels = 0, rate = 0, bits = 0;
        byte[]? pcm = null;
        while (stream.Position + 8 <= stream.Length)
        {
            var id = Tag(reader);
            var size = reader.ReadUInt32();
            // Chunks are padded to an even length that the size field leaves out: a size of 5
            // moves 6 bytes on.
            var next = stream.Position + size + (size & 1);
            if (id == "fmt ")
            {
                format = reader.ReadUInt16();
                channels = reader.ReadUInt16();
                rate = (int)reader.ReadUInt32();
                reader.ReadUInt32();
                reader.ReadUInt16();
                bits = reader.ReadUInt16();
                // The extensible layout keeps the real format code at the start of a longer
                // identifier, after the extension size, valid bits and channel mask, which are
                // skipped here.
                if (format == Extensible && size >= 40)
                {
                    reader.ReadUInt16();
                    reader.ReadUInt16();
                    reader.ReadUInt32();
                    format = reader.ReadUInt16();
                }
            }
            else if (id == "data")
            {
                // Limited to the bytes left, so a file cut short, or one with an oversized length
                // field, still yields the samples it has.
                pcm = reader.ReadBytes((int)Math.Min(size, stream.Length - stream.Position));
            }
            // Jumps over unknown chunks and unread fields alike; stopping at the stream's end lets
            // the loop finish.
            stream.Position = Math.Min(next, stream.Length);
        }
        if (format == 0 || pcm is null)
        {
            throw new InvalidDataException("WAV file has no fmt or no data chunk");
        }
        if (channels <= 0 || rate <= 0 || !(format == Pcm && bits is 8 or 16 or 24 or 32) && !(format == Float && bits == 32))
        {
            throw new InvalidDataException($"unsupported WAV format {format} with {bits} bits, {channels} channels at {rate} Hz");
        }
        var mono = Decode(pcm, format, bits, channels);
        return rate == targetRate ? mono : Resample(mono, rate, targetRate);
    }

    private static float[] Decode(byte[] pcm, int format, int bits, int channels)
    {
        var bytes = bits / 8;
        // Integer division drops an incomplete last frame, so the reads below stay inside the
        // data.
        var frames = pcm.Length / (bytes * channels);
        var mono = new float[frames];
        var span = pcm.AsSpan();
        for (var f = 0; f < frames; f++)
        {
            var sum = 0f;
            for (var c = 0; c < channels; c++)
            {
                var at = ((f * channels) + c) * bytes;
                // Scales each format to about -1..1. 8-bit samples are unsigned with silence at
                // 128. For 24 bits the top byte is cast to sbyte to carry the sign: bytes 00 00 80
                // give -8388608, or -1.
                sum += (format, bits) switch
                {
                    (Float, _) => BinaryPrimitives.ReadSingleLittleEndian(span[at..]),
                    (_, 8) => (span[at] - 128) / 128f,
                    (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(span[at..]) / 32768f,
                    (_, 24) => ((span[at] | (span[at + 1] << 8) | ((sbyte)span[at + 2] << 16)) / 8388608f),
                    _ => BinaryPrimitives.ReadInt32LittleEndian(span[at..]) / 2147483648f,
                };
            }
            mono[f] = sum / channels;
        }
        return mono;
    }

    private static float[] Resample(float[] source, int from, int to)
    {
        // The long product avoids overflow on long sounds. An empty source gives n = 0, so the
        // loop never indexes it.
        var n = (int)((long)source.Length * to / from);
        var result = new float[n];
        var step = (double)from / to;
        for (var i = 0; i < n; i++)
        {
            // Interpolates linearly: from 22050 to 44100 the step is 0.5, so i = 3 falls halfway
            // between source[1] and source[2]. Past the last sample, that sample is repeated.
            var x = i * step;
            var k = (int)x;
            var t = (float)(x - k);
            var a = source[Math.Min(k, source.Length - 1)];
            var b = source[Math.Min(k + 1, source.Length - 1)];
            result[i] = a + ((b - a) * t);
        }
        return result;
    }

    public static void Write(Stream stream, ReadOnlySpan<float> samples, int rate)
    {
        using var w = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        var dataBytes = samples.Length * 2;
        w.Write("RIFF"u8);
        // The RIFF size excludes its own 8-byte header: 4 for WAVE, 24 for the fmt chunk and 8 for
        // the data header make 36.
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((ushort)Pcm);
        w.Write((ushort)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((ushort)2);
        w.Write((ushort)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        foreach (var s in samples)
        {
            // Clamping makes samples beyond full scale flatten at the limit instead of wrapping to
            // the opposite sign.
            w.Write((short)Math.Clamp(MathF.Round(s * 32767f), -32768f, 32767f));
        }
    }

    private static string Tag(BinaryReader reader)
    {
        Span<byte> b = stackalloc byte[4];
        if (reader.Read(b) < 4)
        {
            throw new InvalidDataException("WAV file ends inside a chunk header");
        }
        return System.Text.Encoding.ASCII.GetString(b);
    }
}
