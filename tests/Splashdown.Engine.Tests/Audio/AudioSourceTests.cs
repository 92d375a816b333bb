/*
 * Checks AudioSource and AudioSystem from both ends: what a source reports about itself, and which
 * calls reach the output device. Device stands in for the sound hardware by logging starts and
 * stops and keeping the latest settings per voice. Time moves only through Step and
 * Host.RunSeconds, so clip positions can be compared with simulated seconds. A test that looks at
 * the device must assign Audio.Output before it plays anything.
 */
namespace Splashdown.Engine.Tests.Audio;

public sealed class AudioSourceTests : HostFixture
{
    private sealed class Device : IAudioOutput
    {
        public readonly List<string> Calls = new();
        public readonly Dictionary<int, VoiceSettings> Voices = new();
        /// <summary>
        /// Starts outside the 0 to 1 range, so a master volume that was never sent can't pass for a
        /// real one.
        /// </summary>
        public float Master = -1f;

        public void StartVoice(int voice, AudioClip clip, float startTime, VoiceSettings settings)
        {
            Calls.Add($"start {clip.name}");
            Voices[voice] = settings;
        }

        public void UpdateVoice(int voice, VoiceSettings settings) => Voices[voice] = settings;

        public void StopVoice(int voice)
        {
            Calls.Add("stop");
            // Dropping the entry means Voices holds just the voices still running.
            Voices.Remove(voice);
        }

        public void SetMasterVolume(float volume) => Master = volume;
    }

    /// <summary>
    /// Half a second of silence; the tests depend on its length, not its sound.
    /// </summary>
    private static readonly AudioClip Half = AudioClip.Create("half", new float[AudioClip.SampleRate / 2]);

    private AudioSystem Audio => AudioSystem.Of(Host);

    private static AudioSource NewSource(string name, AudioClip? clip = null, bool loop = false)
    {
        var go = new GameObject(name);
        var s = go.AddComponent<AudioSource>();
        // Turned off so that a source sounds only when the test says so; the play-on-awake test
        // builds its own source for that reason.
        s.playOnAwake = false;
        s.clip = clip;
        s.loop = loop;
        return s;
    }

    [Fact]
    public void OneShots_Overlap_AreRecorded_AndDoNotMakeTheSourcePlaying()
    {
        var s = NewSource("Player");
        var coin = AudioClip.Create("coin", new float[4410]);
        s.PlayOneShot(coin);
        s.PlayOneShot(coin, 0.5f);

        Assert.Equal(2, Audio.VoiceCount);
        Assert.False(s.isPlaying);
        // Both records are equal although the second shot plays at half volume, so volume is not
        // part of a record.
        Assert.Equal([new PlayRecord("coin", "Player", true, 0), new PlayRecord("coin", "Player", true, 0)], Audio.Played);
        // The clip lasts 4410 / 44100 = 0.1 s, so 0.2 s outlasts both voices.
        Host.RunSeconds(0.2);
        Assert.Equal(0, Audio.VoiceCount);
    }

    [Fact]
    public void Play_IsPlayingUntilTheClipEnds_UnlessItLoops()
    {
        var once = NewSource("Once", Half);
        var looped = NewSource("Loop", Half, loop: true);
        once.Play();
        looped.Play();
        Host.RunSeconds(0.3);
        Assert.True(once.isPlaying);
        Assert.InRange(once.time, 0.29f, 0.31f);

        Host.RunSeconds(0.3);
        Assert.False(once.isPlaying);
        Assert.True(looped.isPlaying);
        // After 0.6 s in total the 0.5 s loop has wrapped once and stands at 0.1.
        Assert.InRange(looped.time, 0.09f, 0.11f);

        looped.Pause();
        Assert.False(looped.isPlaying);
        looped.UnPause();
        looped.Stop();
        Assert.False(looped.isPlaying);
        Assert.Equal(0, Audio.VoiceCount);
    }

    [Fact]
    public void StopAll_AndStop_OnIdleSources_DoNothing()
    {
        var device = new Device();
        Audio.Output = device;
        var idle = NewSource("Idle", Half);
        idle.Stop();
        Audio.StopAll();
        Step();
        Assert.Empty(device.Calls);
        Assert.Empty(Audio.Played);

        idle.Play();
        NewSource("Other").PlayOneShot(Half);
        Audio.StopAll();
        // Nothing steps between playing and this check, so starts and stops must reach the device
        // within the calls themselves.
        Assert.Equal(["start half", "start half", "stop", "stop"], device.Calls);
    }

    [Fact]
    public void MasterVolume_Mute_Pause_AndGameTime_ReachTheDevice()
    {
        var device = new Device();
        Audio.Output = device;
        var music = NewSource("Music", Half, loop: true);
        var race = NewSource("Race", Half, loop: true);
        race.useScaledTime = true;
        music.volume = 0.8f;
        music.Play();
        race.Play();

        AudioListener.volume = 1.5f;
        Step();
        // The listener volume of 1.5 is capped at 1 before it is sent.
        Assert.Equal(1f, device.Master);
        AudioListener.volume = 0.25f;
        music.mute = true;
        Time.timeScale = 0f;
        Step();
        Assert.Equal(0.25f, device.Master);
        // Voices are numbered from 1 in the order they started, so music is 1 and race is 2. Mute
        // sends volume 0 in place of 0.8.
        Assert.Equal(new VoiceSettings(0f, 1f, true, false), device.Voices[1]);
        Assert.True(device.Voices[2].Paused); // game sounds hold while game time stands still
        var held = race.time;
        Host.RunSeconds(0.2);
        Assert.Equal(held, race.time);

        AudioListener.pause = true;
        Step();
        Assert.True(device.Voices[1].Paused);
    }

    [Fact]
    public void PlayOnAwake_StartsWithTheObject_AndDisablingStopsEverything()
    {
        AudioSource s = null!;
        Host.Build(() =>
        {
            s = new GameObject("Fountain").AddComponent<AudioSource>();
            s.clip = Half;
            s.loop = true;
        });
        s.PlayOneShot(Half);
        Assert.True(s.isPlaying);
        // One voice is the looping clip that started by itself, the other the one-shot; hiding the
        // object must end both.
        Assert.Equal(2, Audio.VoiceCount);

        s.gameObject.SetActive(false);
        Assert.Equal(0, Audio.VoiceCount);
        s.Play();
        Assert.Equal(0, Audio.VoiceCount);
        Assert.True(Host.LogSink.Contains("AudioSource on Fountain: Play on a disabled or hidden source", LogLevel.Warning));
    }
}
