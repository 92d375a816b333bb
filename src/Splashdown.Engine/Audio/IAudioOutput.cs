namespace Splashdown.Engine;

/// <summary>
/// Where the audio system's voices become sound (the window's audio device). Every call happens on
/// the game thread, during a frame; a voice not stopped ends by itself when its clip runs out.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts <paramref name="clip"/> <paramref name="startTime"/> seconds in, as voice <paramref name="voice"/>.</summary>
    void StartVoice(int voice, AudioClip clip, float startTime, VoiceSettings settings);

    /// <summary>The settings of a playing voice changed.</summary>
    void UpdateVoice(int voice, VoiceSettings settings);

    /// <summary>Stops a voice; it is never used again.</summary>
    void StopVoice(int voice);

    /// <summary>The listener's master volume, 0..1.</summary>
    void SetMasterVolume(float volume);
}
