using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;
using RMusic = Raylib_cs.Music;
using RSound = Raylib_cs.Sound;
using RWave = Raylib_cs.Wave;

namespace Splashdown.Engine.Raylib;

/// <summary>
/// Plays the host's voices on the audio device: one-shots and plain plays as sound aliases (so the same
/// clip can overlap itself), looping or mid-clip voices as music streams. Without a sound device the
/// game runs silently after one warning. Mutes while the window is unfocused.
/// </summary>
public sealed unsafe class RaylibAudio : IAudioOutput, IFrameSystem, IDisposable
{
    private readonly Dictionary<AudioClip, LoadedSound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioClip, WavBytes> streams = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, RSound> soundVoices = new();
    private readonly Dictionary<int, RMusic> musicVoices = new();
    private readonly List<int> musicIds = new();
    private readonly List<nint> retired = new();
    private readonly List<RSound> retiredSounds = new();
    private float master = 1f;
    private bool focused = true;
    private bool disposed;

    private RaylibAudio(bool ready) => IsReady = ready;

    /// <summary>True when a sound device is open; false runs silently.</summary>
    public bool IsReady { get; }

    /// <summary>
    /// Opens the audio device and makes it the output of <paramref name="host"/>'s audio system. Windowed runs
    /// only, once per host; dispose it (after the host's last frame) to close the device.
    /// </summary>
    /// <exception cref="InvalidOperationException">The host has its audio device already.</exception>
    public static RaylibAudio Install(EngineHost host)
    {
        if (host.GetSystem<RaylibAudio>() is not null)
        {
            throw new InvalidOperationException("this host has its audio device already");
        }
        QuietNativeErrors.Run(RL.InitAudioDevice);
        var audio = new RaylibAudio(RL.IsAudioDeviceReady());
        if (!audio.IsReady)
        {
            Log.Warning("audio: no sound device; the game runs silently");
        }
        var system = AudioSystem.Of(host);
        host.AddSystem(audio, FrameOrder.AudioOutput);
        if (audio.IsReady)
        {
            system.Output = audio;
        }
        return audio;
    }

    /// <summary>The window gained or lost focus: sound is muted while it is away.</summary>
    public void SetFocused(bool value)
    {
        focused = value;
        ApplyMaster();
    }

    /// <inheritdoc/>
    public void SetMasterVolume(float volume)
    {
        master = volume;
        ApplyMaster();
    }

    /// <inheritdoc/>
    public void StartVoice(int voice, AudioClip clip, float startTime, VoiceSettings settings)
    {
        if (!IsReady || clip.samples == 0)
        {
            return;
        }
        if (settings.Loop || startTime > 0f)
        {
            var bytes = StreamOf(clip);
            var music = RL.LoadMusicStreamFromMemory((sbyte*)Ext, (byte*)bytes.Data, bytes.Length);
            if (!RL.IsMusicValid(music))
            {
                return;
            }
            music.Looping = settings.Loop;
            RL.PlayMusicStream(music);
            if (startTime > 0f)
            {
                RL.SeekMusicStream(music, startTime);
            }
            musicVoices[voice] = music;
            musicIds.Add(voice);
            Apply(music, settings);
            return;
        }
        var alias = RL.LoadSoundAlias(SoundOf(clip));
        RL.SetSoundVolume(alias, settings.Volume);
        RL.SetSoundPitch(alias, settings.Pitch);
        RL.PlaySound(alias);
        if (settings.Paused)
        {
            RL.PauseSound(alias);
        }
        soundVoices[voice] = alias;
    }

    /// <inheritdoc/>
    public void UpdateVoice(int voice, VoiceSettings settings)
    {
        if (musicVoices.TryGetValue(voice, out var music))
        {
            music.Looping = settings.Loop;
            musicVoices[voice] = music;
            Apply(music, settings);
        }
        else if (soundVoices.TryGetValue(voice, out var sound))
        {
            RL.SetSoundVolume(sound, settings.Volume);
            RL.SetSoundPitch(sound, settings.Pitch);
            if (settings.Paused)
            {
                RL.PauseSound(sound);
            }
            else
            {
                RL.ResumeSound(sound);
            }
        }
    }

    /// <inheritdoc/>
    public void StopVoice(int voice)
    {
        if (musicVoices.Remove(voice, out var music))
        {
            musicIds.Remove(voice);
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
        }
        else if (soundVoices.Remove(voice, out var sound))
        {
            RL.StopSound(sound);
            RL.UnloadSoundAlias(sound);
        }
    }

    /// <summary>Keeps the music streams fed, once a frame.</summary>
    void IFrameSystem.AfterLateUpdate(EngineHost host) => Feed();

    void IFrameSystem.WhileSuspended(EngineHost host, float realDeltaTime) => Feed();

    private void Feed()
    {
        for (var i = 0; i < musicIds.Count; i++)
        {
            RL.UpdateMusicStream(musicVoices[musicIds[i]]);
        }
    }

    private static void Apply(RMusic music, VoiceSettings settings)
    {
        RL.SetMusicVolume(music, settings.Volume);
        RL.SetMusicPitch(music, settings.Pitch);
        if (settings.Paused)
        {
            RL.PauseMusicStream(music);
        }
        else
        {
            RL.ResumeMusicStream(music);
        }
    }

    private void ApplyMaster()
    {
        if (IsReady)
        {
            RL.SetMasterVolume(focused ? Mathf.Clamp01(master) : 0f);
        }
    }

    private RSound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var loaded) && loaded.Version == clip.Version)
        {
            return loaded.Sound;
        }
        if (loaded.Sound.FrameCount > 0)
        {
            // Aliases of the old samples may still be playing from them.
            retiredSounds.Add(loaded.Sound);
        }
        var data = clip.Data;
        var pcm = (short*)NativeMemory.Alloc((nuint)data.Length, sizeof(short));
        try
        {
            for (var i = 0; i < data.Length; i++)
            {
                pcm[i] = (short)Math.Clamp(MathF.Round(data[i] * 32767f), -32768f, 32767f);
            }
            // The device copies the samples, so the buffer can go straight after.
            var wave = new RWave { SampleCount = (uint)data.Length, SampleRate = (uint)AudioClip.SampleRate, SampleSize = 16, Channels = 1, Data = pcm };
            var sound = RL.LoadSoundFromWave(wave);
            sounds[clip] = new LoadedSound(sound, clip.Version);
            return sound;
        }
        finally
        {
            NativeMemory.Free(pcm);
        }
    }

    private WavBytes StreamOf(AudioClip clip)
    {
        if (streams.TryGetValue(clip, out var bytes))
        {
            if (bytes.Version == clip.Version)
            {
                return bytes;
            }
            // A stream of the old samples may still be reading these bytes.
            retired.Add(bytes.Data);
        }
        // NOTE: a music stream reads its file from this memory as it plays; it lives as long as this backend.
        var wav = clip.ToWavBytes();
        var data = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.AsSpan().CopyTo(new Span<byte>(data, wav.Length));
        var made = new WavBytes((nint)data, wav.Length, clip.Version);
        streams[clip] = made;
        return made;
    }

    private static readonly byte* Ext = MakeExt();

    private static byte* MakeExt()
    {
        var p = (byte*)NativeMemory.Alloc(5);
        ".wav"u8.CopyTo(new Span<byte>(p, 4));
        p[4] = 0;
        return p;
    }

    public void Dispose()
    {
        if (disposed)
        {
            return;
        }
        disposed = true;
        foreach (var id in musicIds.ToArray())
        {
            StopVoice(id);
        }
        foreach (var id in soundVoices.Keys.ToArray())
        {
            StopVoice(id);
        }
        foreach (var s in sounds.Values)
        {
            RL.UnloadSound(s.Sound);
        }
        foreach (var s in retiredSounds)
        {
            RL.UnloadSound(s);
        }
        retiredSounds.Clear();
        foreach (var w in streams.Values)
        {
            NativeMemory.Free((void*)w.Data);
        }
        foreach (var r in retired)
        {
            NativeMemory.Free((void*)r);
        }
        retired.Clear();
        sounds.Clear();
        streams.Clear();
        if (IsReady)
        {
            RL.CloseAudioDevice();
        }
    }

    private readonly record struct LoadedSound(RSound Sound, int Version);

    private readonly record struct WavBytes(nint Data, int Length, int Version);
}
