namespace Splashdown.Engine;

/// <summary>
/// Plays clips from an object. <see cref="Play"/> plays <see cref="clip"/> (restarting it, looping when
/// asked) and makes <see cref="isPlaying"/> true until it ends; <see cref="PlayOneShot"/> adds overlapping
/// fire-and-forget sounds that do not. Disabling the source stops everything it plays.
/// </summary>
public sealed class AudioSource : Behaviour
{
    /// <summary>The clip <see cref="Play"/> plays.</summary>
    public AudioClip? clip;

    /// <summary>Volume 0..1 (one-shots multiply it by their own scale).</summary>
    public float volume = 1f;

    /// <summary>Playback speed and pitch: 2 is an octave up and twice as fast.</summary>
    public float pitch = 1f;

    /// <summary>Whether <see cref="Play"/> loops the clip until stopped.</summary>
    public bool loop;

    /// <summary>Plays <see cref="clip"/> when the source is enabled (scene start, object shown).</summary>
    public bool playOnAwake = true;

    /// <summary>Silences the source; its sounds keep running.</summary>
    public bool mute;

    /// <summary>
    /// True: the source's sounds stand still while game time is paused (race sounds). False (the
    /// default): they play on in real time (music, menu clicks).
    /// </summary>
    public bool useScaledTime;

    /// <summary>True while the clip started by <see cref="Play"/> plays (not paused, not ended); one-shots do not count.</summary>
    public bool isPlaying => System?.IsPlaying(this) ?? false;

    /// <summary>Seconds into the clip started by <see cref="Play"/>; setting it jumps there.</summary>
    public float time
    {
        get => System?.TimeOf(this) ?? 0f;
        set => System?.Seek(this, value);
    }

    private AudioSystem? System => gameObject.IsTemplate ? null : AudioSystem.Of(gameObject.Registry.Host);

    /// <summary>Plays <see cref="clip"/> from the start, replacing what <see cref="Play"/> played before; one-shots go on.</summary>
    public void Play()
    {
        if (!Ready("Play"))
        {
            return;
        }
        if (clip is null)
        {
            Log.Warning($"AudioSource on {name}: Play without a clip");
            return;
        }
        System!.PlayMain(this, clip, 0f);
    }

    /// <summary>Plays <paramref name="oneShot"/> once on top of anything else playing, at <paramref name="volumeScale"/> times the volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        if (!Ready("PlayOneShot"))
        {
            return;
        }
        if (oneShot is null)
        {
            Log.Warning($"AudioSource on {name}: PlayOneShot without a clip");
            return;
        }
        System!.PlayOneShot(this, oneShot, volumeScale);
    }

    /// <summary>Stops the clip and every one-shot of this source. Does nothing when nothing plays.</summary>
    public void Stop() => System?.Stop(this);

    /// <summary>Holds the clip and the one-shots where they are.</summary>
    public void Pause() => System?.SetPaused(this, true);

    /// <summary>Carries on after <see cref="Pause"/>.</summary>
    public void UnPause() => System?.SetPaused(this, false);

    private bool Ready(string what)
    {
        if (isActiveAndEnabled)
        {
            return true;
        }
        Log.Warning($"AudioSource on {name}: {what} on a disabled or hidden source");
        return false;
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        if (playOnAwake && clip is not null)
        {
            Play();
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => System?.Stop(this);
}
