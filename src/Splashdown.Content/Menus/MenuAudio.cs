using Splashdown.Engine;
using Splashdown.Game.Shell;

namespace Splashdown.Content.Menus;

/// <summary>Sound set-up shared by the menu screens.</summary>
internal static class MenuAudio
{
    /// <summary>Restores the master volume the player chose in the settings (full when never set).</summary>
    public static void ApplyStoredVolume() => AudioListener.volume = Mathf.Clamp01(Settings.GetFloat(StoredKeys.Sound, 1f));

    /// <summary>The looping menu music on an object of <paramref name="name"/>; the screen's script starts it.</summary>
    public static AudioSource Music(string name)
    {
        var music = new GameObject(name).AddComponent<AudioSource>();
        music.clip = SynthClips.MusicLoop;
        music.loop = true;
        music.volume = 0.5f;
        music.playOnAwake = false;
        return music;
    }
}
