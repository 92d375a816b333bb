/*
 * Gives each vehicle kind its engine clip, synthesized when that kind is first asked for and then
 * handed to later callers, who set pitch and volume on their own audio source.
 */
using Splashdown.Engine;

namespace Splashdown.Kits;

/// <summary>Synthesized engine hums for the vehicles, made once and shared.</summary>
internal static class VehicleSounds
{
    private static readonly Lazy<AudioClip> Motor = new(() => Hum("engine", 55f, Waveform.Saw, 0.55f));
    private static readonly Lazy<AudioClip> Electric = new(() => Hum("bumper motor", 90f, Waveform.Square, 0.35f));
    private static readonly Lazy<AudioClip> Outboard = new(() => Hum("outboard", 70f, Waveform.Saw, 0.45f));

    /// <summary>
    /// Car and any undefined value take the motor hum, so a new kind needs its own arm to sound
    /// different.
    /// </summary>
    public static AudioClip For(VehicleKind kind) => kind switch
    {
        VehicleKind.BumperCar => Electric.Value,
        VehicleKind.Boat => Outboard.Value,
        _ => Motor.Value,
    };

    /// <summary>A seamless one-second loop: a buzzing fundamental, its octave, and a rumble of noise, softened.</summary>
    private static AudioClip Hum(string name, float frequency, Waveform wave, float volume)
    {
        var buffer = SoundSynth.Silence(1f);
        SoundSynth.AddTone(buffer, 0f, frequency, 1f, wave, volume, wrap: true);
        SoundSynth.AddTone(buffer, 0f, frequency * 2f, 1f, Waveform.Triangle, volume * 0.35f, vibrato: 0.3f, wrap: true);
        // Layers are fixed shares of volume: 0.55 gives 0.55, about 0.19 and 0.066.
        SoundSynth.AddNoise(buffer, 0f, 1f, volume * 0.12f, Envelope.Held, wrap: true);
        SoundSynth.LowPass(buffer, 900f);
        // Follows the filter, since filtering changes the mix's level.
        SoundSynth.Normalize(buffer, 0.6f);
        return SoundSynth.ToClip(name, buffer);
    }
}
