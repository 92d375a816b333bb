using Splashdown.Engine;

namespace Splashdown.Game.Effects;

/// <summary>Particle set pieces the menus play on purchases, unlocks and splashes.</summary>
public static class ReplayableParticles
{
    /// <summary>
    /// Turns a one-shot preset (and its child systems) into one that waits, survives its end and can be
    /// played again; returns every system to play, the preset first.
    /// </summary>
    public static ParticleSystem[] MakeReusable(ParticleSystem preset)
    {
        var all = preset.GetComponentsInChildren<ParticleSystem>(true);
        foreach (var ps in all)
        {
            ps.playOnAwake = false;
            ps.loop = false;
            ps.stopAction = ParticleStopAction.None;
            ps.Stop();
        }
        return all;
    }

    /// <summary>Plays every system of a set made by <see cref="MakeReusable"/> from its start.</summary>
    public static void Replay(ParticleSystem[] set)
    {
        for (var i = 0; i < set.Length; i++)
        {
            set[i].Stop();
            set[i].Play();
        }
    }
}
