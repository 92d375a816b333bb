namespace Splashdown.Engine;

/// <summary>
/// A sound: mono float samples (-1..1) at 44100 Hz, made in code (<see cref="Create"/>, <see cref="SoundSynth"/>)
/// or read from a WAV file. Immutable once made, except through <see cref="SetData"/>.
/// </summary>
public sealed class AudioClip
{
    /// <summary>Samples per second of every clip.</summary>
    public const int SampleRate = 44100;

    private readonly float[] data;

    private AudioClip(string name, float[] data)
    {
        this.name = name;
        this.data = data;
    }

    /// <summary>The clip's name, as the audio record lists it ("coin", "boost").</summary>
    public string name { get; }

    /// <summary>Number of samples.</summary>
    public int samples => data.Length;

    /// <summary>Always 1: clips are mono.</summary>
    public int channels => 1;

    /// <summary>Samples per second, 44100.</summary>
    public int frequency => SampleRate;

    /// <summary>Duration in seconds.</summary>
    public float length => data.Length / (float)SampleRate;

    /// <summary>The samples, for the audio backend.</summary>
    public ReadOnlySpan<float> Data => data;

    /// <summary>Changes whenever <see cref="SetData"/> changes the samples, so a backend reloads them.</summary>
    public int Version { get; private set; }

    /// <summary>A clip of a copy of <paramref name="samples"/> (mono, 44100 Hz); values are clamped to -1..1.</summary>
    public static AudioClip Create(string name, ReadOnlySpan<float> samples)
    {
        var copy = samples.ToArray();
        Clamp(copy);
        return new AudioClip(name, copy);
    }

    /// <summary>Reads a WAV file (PCM 8/16/24/32-bit or float, any channels and rate; mixed to mono at 44100 Hz), named after the file.</summary>
    public static AudioClip LoadWav(string path)
    {
        using var stream = File.OpenRead(path);
        return FromWav(Path.GetFileNameWithoutExtension(path), stream);
    }

    /// <summary>Reads WAV data; throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static AudioClip FromWav(string name, Stream stream)
    {
        var samples = WavFile.Read(stream, SampleRate);
        Clamp(samples);
        return new AudioClip(name, samples);
    }

    /// <summary>Writes the clip as a 16-bit mono WAV file.</summary>
    public void SaveWav(string path)
    {
        using var stream = File.Create(path);
        WavFile.Write(stream, data, SampleRate);
    }

    /// <summary>The clip as the bytes of a 16-bit mono WAV file.</summary>
    public byte[] ToWavBytes()
    {
        using var stream = new MemoryStream((data.Length * 2) + 44);
        WavFile.Write(stream, data, SampleRate);
        return stream.ToArray();
    }

    /// <summary>Copies samples from <paramref name="offsetSamples"/> into <paramref name="buffer"/>; false when the offset is outside the clip.</summary>
    public bool GetData(float[] buffer, int offsetSamples)
    {
        if ((uint)offsetSamples > (uint)data.Length)
        {
            return false;
        }
        var n = Math.Min(buffer.Length, data.Length - offsetSamples);
        Array.Copy(data, offsetSamples, buffer, 0, n);
        return true;
    }

    /// <summary>Overwrites samples from <paramref name="offsetSamples"/> (the clip keeps its length); false when the offset is outside the clip.</summary>
    public bool SetData(float[] buffer, int offsetSamples)
    {
        if ((uint)offsetSamples > (uint)data.Length)
        {
            return false;
        }
        var n = Math.Min(buffer.Length, data.Length - offsetSamples);
        Array.Copy(buffer, 0, data, offsetSamples, n);
        Clamp(data.AsSpan(offsetSamples, n));
        Version++;
        return true;
    }

    private static void Clamp(Span<float> s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            var v = s[i];
            s[i] = float.IsNaN(v) ? 0f : v > 1f ? 1f : v < -1f ? -1f : v;
        }
    }

    /// <inheritdoc/>
    public override string ToString() => name;
}
