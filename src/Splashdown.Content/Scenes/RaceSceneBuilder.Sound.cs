/*
 * Builds the race's sound objects: one manager object whose script gets its long-lived sources as
 * child objects and its remaining sounds as bare clips. The manager is kept in the builder's
 * shared field, so build steps that need it must run after this one.
 */
using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private void BuildSound()
    {
        var go = new GameObject("SoundManager");
        var voice = go.AddComponent<AudioSource>();
        voice.playOnAwake = false;
        sound = go.AddComponent<SoundManagerSlideMode>();
        // Only the music loops and starts by itself; at 0.45 it sits under the effects, which play
        // at 0.8 or full volume.
        sound.bgSound = Source(go, "Music", SynthClips.MusicLoop, loop: true, volume: 0.45f, playOnAwake: true);
        sound.failedSound = Source(go, "Fail", SynthClips.FailJingle);
        sound.winSound = Source(go, "Win", RaceSounds.Win);
        sound.boostSound = Source(go, "Boost", SynthClips.Boost, volume: 0.8f);
        // These clips get no source or volume of their own here.
        sound.three = RaceSounds.Three;
        sound.two = RaceSounds.Two;
        sound.one = RaceSounds.One;
        sound.go = RaceSounds.Go;
        sound.coinSound = SynthClips.Coin;
    }

    private static AudioSource Source(GameObject parent, string name, AudioClip clip, bool loop = false, float volume = 1f, bool playOnAwake = false)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        var source = go.AddComponent<AudioSource>();
        source.clip = clip;
        source.loop = loop;
        source.volume = volume;
        source.playOnAwake = playOnAwake;
        return source;
    }
}
