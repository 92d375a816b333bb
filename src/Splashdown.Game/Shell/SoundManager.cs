/*
 * Holds the park's audio sources and a per-thread instance through which other scripts reach them.
 * PlaySfx does not silence anything, so a caller switching activity calls StopAllSounds first.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Shell;

/// <summary>The park's sound player: one activity's sounds at a time.</summary>
public sealed class SoundManager : Behaviour
{
    public AudioSource ElephantSound = null!;
    public AudioSource HorseSound = null!;
    public AudioSource SlidSound = null!;
    public AudioSource SlideEndSound = null!;
    public AudioSource SwimmingSound = null!;
    public AudioSource AudienceSound = null!;
    public AudioSource yahooosound = null!;
    public AudioSource LiftSound = null!;
    [ThreadStatic] public static SoundManager? instance;

    /// <summary>
    /// The newest copy always takes over, and the test in OnDestroy keeps an older copy from
    /// clearing it.
    /// </summary>
    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void StopAllSounds()
    {
        // Every source must be assigned, since a null one throws and leaves those after it
        // playing.
        ElephantSound.Stop();
        HorseSound.Stop();
        SlidSound.Stop();
        SlideEndSound.Stop();
        SwimmingSound.Stop();
        AudienceSound.Stop();
        yahooosound.Stop();
        LiftSound.Stop();
    }

    /// <summary>Plays <paramref name="source"/> from its start.</summary>
    public void PlaySfx(AudioSource source) => source.Play();
}
