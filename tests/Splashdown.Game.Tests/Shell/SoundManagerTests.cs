/*
 * Checks that StopAllSounds silences a playing source and can also be called while its sources are
 * idle, without logging an error or warning.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Game.Tests.Shell;

public sealed class SoundManagerTests : GameFixture
{
    [Fact]
    public void StopAllSounds_StopsWhatPlays_AndIsHarmlessOnIdleSources()
    {
        StartRun();
        SoundManager sounds = null!;
        Load("sounds", 40, () =>
        {
            sounds = new GameObject("SoundManager").AddComponent<SoundManager>();
            AudioSource Source(string name)
            {
                var s = new GameObject(name).AddComponent<AudioSource>();
                // Without this the sources could start by themselves, and the first StopAllSounds
                // would no longer meet idle ones.
                s.playOnAwake = false;
                s.clip = SynthClips.Splash;
                return s;
            }
            sounds.ElephantSound = Source("Elephant");
            sounds.HorseSound = Source("Horse");
            sounds.SlidSound = Source("Slide");
            sounds.SlideEndSound = Source("SlideEnd");
            sounds.SwimmingSound = Source("Swimming");
            sounds.AudienceSound = Source("Audience");
            sounds.yahooosound = Source("Yahoo");
            sounds.LiftSound = Source("Lift");
        });
        Frames(1);

        // This call covers the idle case. The isPlaying check after PlaySfx then proves that the
        // second call has something to stop.
        sounds.StopAllSounds();
        sounds.PlaySfx(sounds.SlidSound);
        Assert.True(sounds.SlidSound.isPlaying);
        sounds.StopAllSounds();
        Frames(1);

        Assert.False(sounds.SlidSound.isPlaying);
        Assert.Equal(0, Host.LogSink.ErrorCount + Host.LogSink.WarningCount);
    }
}
