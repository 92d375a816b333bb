/*
 * Keeps the race's audio sources and clips behind one shared instance, which Awake claims and
 * OnDestroy gives up; long sounds play on their own sources, short clips as one-shots on
 * audioSource.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>The race's sound player: countdown voice, coin clip, boost, background, win and fail.</summary>
public sealed class SoundManagerSlideMode : Behaviour
{
    /// <summary>
    /// Thread-static: each thread sees its own slot, null until an Awake runs on that thread.
    /// </summary>
    [ThreadStatic] public static SoundManagerSlideMode? instance;

    public AudioSource? audioSource;
    public AudioSource bgSound = null!;
    public AudioSource failedSound = null!;
    public AudioSource winSound = null!;
    public AudioSource boostSound = null!;
    public AudioClip one = null!;
    public AudioClip two = null!;
    public AudioClip three = null!;
    public AudioClip go = null!;
    public AudioClip coinSound = null!;

    protected override void Awake() => instance = this;

    /// <summary>
    /// Until this runs, PlaySingleAudios silently does nothing unless audioSource was already set.
    /// </summary>
    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected override void OnDestroy()
    {
        // A newer instance may have claimed the slot already; clearing it unconditionally would
        // drop that one.
        if (instance == this)
        {
            instance = null;
        }
    }

    public void StopAllSounds()
    {
        bgSound.Stop();
        failedSound.Stop();
        winSound.Stop();
        boostSound.Stop();
    }

    public void PlaySfx(AudioSource ad) => ad.Play();

    /// <summary>Plays <paramref name="ad"/> once; overlapping plays are fine.</summary>
    public void PlaySingleAudios(AudioClip ad) => audioSource?.PlayOneShot(ad);
}
