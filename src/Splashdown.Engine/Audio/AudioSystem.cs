using System.Runtime.InteropServices;

namespace Splashdown.Engine;

/// <summary>
/// The host's sound: the voices sources are playing, their clocks (real time, or game time for sources
/// that follow it), the master volume, and a record of every sound started so headless runs can check
/// what would have been heard. An <see cref="Output"/> (the window's audio device) turns voices into sound.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    /// <summary>Records kept; older ones are dropped beyond this so long runs stay small.</summary>
    private const int MaxRecords = 4096;

    private readonly EngineHost host;
    private readonly List<Voice> voices = new(32);
    private readonly List<PlayRecord> played = new(64);
    private IAudioOutput? output;
    private float master = 1f;
    private float sentMaster = -1f;
    private int nextVoice = 1;
    private bool suspended;

    private AudioSystem(EngineHost host) => this.host = host;

    /// <summary>The audio system of the host running on this thread, started on first use.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this thread.</exception>
    public static AudioSystem Current => Of(EngineHost.Require());

    /// <summary>The audio system of <paramref name="host"/>, started on first use.</summary>
    public static AudioSystem Of(EngineHost host)
    {
        var existing = host.GetSystem<AudioSystem>();
        if (existing is not null)
        {
            return existing;
        }
        var system = new AudioSystem(host);
        host.AddSystem(system, FrameOrder.Audio);
        return system;
    }

    /// <summary>Where voices become sound; null plays nothing (headless). Voices already playing are started on the new output.</summary>
    public IAudioOutput? Output
    {
        get => output;
        set
        {
            output = value;
            sentMaster = -1f;
            if (value is null)
            {
                return;
            }
            var span = CollectionsMarshal.AsSpan(voices);
            for (var i = 0; i < span.Length; i++)
            {
                ref var v = ref span[i];
                v.Sent = Settings(v);
                value.StartVoice(v.Id, v.Clip, (float)v.Position, v.Sent);
            }
        }
    }

    /// <summary>Master volume, 0..1.</summary>
    public float masterVolume
    {
        get => master;
        set => master = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
    }

    /// <summary>Holds every voice where it is.</summary>
    public bool paused { get; set; }

    /// <summary>Every sound started, oldest first (the latest 4096 or so).</summary>
    public IReadOnlyList<PlayRecord> Played => played;

    /// <summary>Voices playing or paused now, one-shots included.</summary>
    public int VoiceCount => voices.Count;

    /// <summary>Forgets the record of sounds played.</summary>
    public void ClearPlayed() => played.Clear();

    /// <summary>Stops every voice of every source. Does nothing when nothing plays.</summary>
    public void StopAll()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            output?.StopVoice(voices[i].Id);
        }
        voices.Clear();
    }

    /// <summary>Times the sounds played by <paramref name="clipName"/> so far.</summary>
    public int CountPlayed(string clipName)
    {
        var n = 0;
        for (var i = 0; i < played.Count; i++)
        {
            n += played[i].Clip == clipName ? 1 : 0;
        }
        return n;
    }

    internal void PlayMain(AudioSource source, AudioClip clip, float startTime)
    {
        RemoveMain(source);
        StartVoice(source, clip, 1f, oneShot: false, startTime, record: true);
    }

    internal void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) =>
        StartVoice(source, clip, MathF.Max(volumeScale, 0f), oneShot: true, 0f, record: true);

    internal void Stop(AudioSource source)
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(voices[i].Source, source))
            {
                output?.StopVoice(voices[i].Id);
                voices.RemoveAt(i);
            }
        }
    }

    internal void SetPaused(AudioSource source, bool value)
    {
        var span = CollectionsMarshal.AsSpan(voices);
        for (var i = 0; i < span.Length; i++)
        {
            if (ReferenceEquals(span[i].Source, source))
            {
                span[i].Paused = value;
            }
        }
        Push();
    }

    internal bool IsPlaying(AudioSource source)
    {
        var i = MainOf(source);
        return i >= 0 && !voices[i].Paused;
    }

    internal float TimeOf(AudioSource source)
    {
        var i = MainOf(source);
        return i >= 0 ? (float)voices[i].Position : 0f;
    }

    internal void Seek(AudioSource source, float seconds)
    {
        var i = MainOf(source);
        if (i < 0)
        {
            return;
        }
        var clip = voices[i].Clip;
        var paused = voices[i].Paused;
        RemoveMain(source);
        StartVoice(source, clip, 1f, oneShot: false, Mathf.Clamp(seconds, 0f, clip.length), record: false);
        if (paused)
        {
            SetPaused(source, true);
        }
    }

    /// <inheritdoc/>
    void IFrameSystem.AfterLateUpdate(EngineHost h)
    {
        suspended = false;
        Advance(h.TimeState.DeltaTime, h.TimeState.UnscaledDeltaTime, h.TimeState.TimeScale == 0f);
    }

    /// <summary>A full-screen ad covers the game: the game's sounds hold until it is back.</summary>
    void IFrameSystem.WhileSuspended(EngineHost h, float realDeltaTime)
    {
        suspended = true;
        Push();
    }

    private void Advance(float gameDt, float realDt, bool gamePaused)
    {
        var span = CollectionsMarshal.AsSpan(voices);
        var ended = false;
        for (var i = 0; i < span.Length; i++)
        {
            ref var v = ref span[i];
            if (Held(v) || (v.Source.useScaledTime && gamePaused))
            {
                continue;
            }
            v.Position += (v.Source.useScaledTime ? gameDt : realDt) * EffectivePitch(v.Source);
            var length = v.Clip.length;
            if (v.Position < length)
            {
                continue;
            }
            if (Loops(v) && length > 0f)
            {
                v.Position %= length;
            }
            else
            {
                v.Ended = true;
                ended = true;
            }
        }
        if (ended)
        {
            for (var i = voices.Count - 1; i >= 0; i--)
            {
                if (voices[i].Ended)
                {
                    output?.StopVoice(voices[i].Id);
                    voices.RemoveAt(i);
                }
            }
        }
        Push();
    }

    /// <summary>Sends what changed since the last frame to the output.</summary>
    private void Push()
    {
        if (output is null)
        {
            return;
        }
        if (master != sentMaster)
        {
            sentMaster = master;
            output.SetMasterVolume(master);
        }
        var span = CollectionsMarshal.AsSpan(voices);
        for (var i = 0; i < span.Length; i++)
        {
            ref var v = ref span[i];
            var s = Settings(v);
            if (s != v.Sent)
            {
                v.Sent = s;
                output.UpdateVoice(v.Id, s);
            }
        }
    }

    private void StartVoice(AudioSource source, AudioClip clip, float volumeScale, bool oneShot, float startTime, bool record)
    {
        var v = new Voice { Id = nextVoice++, Source = source, Clip = clip, VolumeScale = volumeScale, OneShot = oneShot, Position = startTime };
        v.Sent = Settings(v);
        voices.Add(v);
        if (record)
        {
            if (played.Count >= MaxRecords)
            {
                played.RemoveRange(0, MaxRecords / 4);
            }
            played.Add(new PlayRecord(clip.name, source.name, oneShot, host.TimeState.UnscaledTime));
        }
        output?.StartVoice(v.Id, clip, startTime, v.Sent);
    }

    private void RemoveMain(AudioSource source)
    {
        var i = MainOf(source);
        if (i >= 0)
        {
            output?.StopVoice(voices[i].Id);
            voices.RemoveAt(i);
        }
    }

    private int MainOf(AudioSource source)
    {
        for (var i = 0; i < voices.Count; i++)
        {
            if (!voices[i].OneShot && ReferenceEquals(voices[i].Source, source))
            {
                return i;
            }
        }
        return -1;
    }

    private bool Held(in Voice v) => v.Paused || paused || suspended;

    private static bool Loops(in Voice v) => !v.OneShot && v.Source.loop;

    // Raylib and most devices take pitch in (0, a few]; silly values are kept in range rather than refused.
    private static float EffectivePitch(AudioSource s) => float.IsNaN(s.pitch) ? 1f : Mathf.Clamp(s.pitch, 0.05f, 4f);

    private VoiceSettings Settings(in Voice v)
    {
        var s = v.Source;
        var gameHeld = s.useScaledTime && host.TimeState.TimeScale == 0f;
        var volume = s.mute ? 0f : Mathf.Clamp01(s.volume) * v.VolumeScale;
        return new VoiceSettings(volume, EffectivePitch(s), Loops(v), Held(v) || gameHeld);
    }

    private struct Voice
    {
        public int Id;
        public AudioSource Source;
        public AudioClip Clip;
        public float VolumeScale;
        public bool OneShot;
        public bool Paused;
        public bool Ended;
        public double Position;
        public VoiceSettings Sent;
    }
}
