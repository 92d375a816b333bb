/*
 * Checks how AudioClip reads and writes WAV data: a round trip through ToWavBytes and FromWav,
 * conversion to 44100 Hz mono, and refusal of input it can't decode. The private Wav method builds
 * small files in memory, so a test can choose format, channels, rate and bit depth.
 */
namespace Splashdown.Engine.Tests.Audio;

public sealed class AudioClipTests
{
    [Fact]
    public void Wav_RoundTripsWithin16BitPrecision_AndClampsOnCreate()
    {
        var samples = new float[1000];
        for (var i = 0; i < samples.Length; i++)
        {
            // The factor 1.2 pushes the peaks past 1, so Create has something to clamp.
            samples[i] = MathF.Sin(i * 0.05f) * 1.2f;
        }
        var clip = AudioClip.Create("tone", samples);
        var back = AudioClip.FromWav("tone", new MemoryStream(clip.ToWavBytes()));

        Assert.Equal(1000, back.samples);
        Assert.Equal(1f, clip.Data.ToArray().Max());
        for (var i = 0; i < samples.Length; i++)
        {
            // One 16-bit step is about 3e-5, so 1e-4 leaves room for rounding but not for a lost
            // bit or two.
            Assert.InRange(back.Data[i] - clip.Data[i], -1e-4f, 1e-4f);
        }
    }

    [Fact]
    public void Wav_StereoAndOtherRates_AreMixedToMonoAt44100()
    {
        // 8-bit stereo at 22050 Hz: left full up, right full down, so the mono mix is silent.
        var frames = 2205;
        var data = new byte[frames * 2];
        for (var f = 0; f < frames; f++)
        {
            data[2 * f] = 255;
            data[(2 * f) + 1] = 1;
        }
        var clip = AudioClip.FromWav("mix", new MemoryStream(Wav(format: 1, channels: 2, rate: 22050, bits: 8, data)));

        // 2205 frames at 22050 Hz last 0.1 s, which is 4410 samples at 44100 Hz. Unsigned 8-bit
        // audio centres on 128, so 255 and 1 are +127 and -127 and cancel.
        Assert.Equal(4410, clip.samples);
        Assert.InRange(clip.length, 0.0999f, 0.1001f);
        Assert.All(clip.Data.ToArray(), s => Assert.InRange(s, -0.01f, 0.01f));
    }

    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, "no RIFF header")]
    public void Wav_RejectsWhatItCannotRead_SayingWhy(byte[] bytes, string reason)
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("bad", new MemoryStream(bytes)));
        Assert.Contains(reason, e.Message);
    }

    [Fact]
    public void Wav_RejectsCompressedFormats()
    {
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.FromWav("adpcm", new MemoryStream(Wav(2, 1, 44100, 4, new byte[16]))));
        Assert.Contains("unsupported WAV format 2", e.Message);
    }

    private static byte[] Wav(int format, int channels, int rate, int bits, byte[] data)
    {
        using var s = new MemoryStream();
        using var w = new BinaryWriter(s);
        w.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 4 for WAVE, 24 for the fmt chunk and 8
        // for the data header make 36, plus the samples.
        w.Write(36 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((ushort)format);
        w.Write((ushort)channels);
        w.Write(rate);
        w.Write(rate * channels * bits / 8);
        w.Write((ushort)(channels * bits / 8));
        w.Write((ushort)bits);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return s.ToArray();
    }
}
