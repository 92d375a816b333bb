using Splashdown.Engine;

namespace Splashdown.Content.Race;

/// <summary>The racers' particle effects, each made under a rider and left in the state its script expects.</summary>
internal static class RaceParticles
{
    /// <summary>Grows a system's particle store to its limit at load, so a race never allocates for particles.</summary>
    public static ParticleSystem Prewarm(ParticleSystem ps)
    {
        ps.Emit(ps.maxParticles);
        ps.Clear();
        return ps;
    }

    /// <summary>Spray and bubbles kicked up behind a sliding rider; looping, left in the world as the rider moves on.</summary>
    public static ParticleSystem SlideSpray(Transform rider)
    {
        var ps = ParticlePresets.Bubbles(Vector3.zero, rider);
        ps.name = "SlideBubbles";
        ps.transform.localPosition = new Vector3(0f, 0.12f, -0.35f);
        ps.shape = ParticleShapeType.Circle;
        ps.shapeRadius = 0.35f;
        ps.emissionRate = 22f;
        ps.startLifetime = new ParticleRange(0.5f, 1.1f);
        ps.startSpeed = new ParticleRange(0.3f, 1.2f);
        ps.startSize = new ParticleRange(0.08f, 0.2f);
        ps.gravityModifier = 0.25f;
        ps.simulationSpace = ParticleSimulationSpace.World;
        ps.maxParticles = 60;
        return Prewarm(ps);
    }

    /// <summary>Blue-white speed streaks behind a boosted rider; off until a boost plays it.</summary>
    public static ParticleSystem BoostTrail(Transform rider)
    {
        var ps = ParticlePresets.Sparks(Vector3.zero, rider);
        ps.name = "BoostTrail";
        ps.transform.localPosition = new Vector3(0f, 0.45f, -0.4f);
        ps.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
        ps.playOnAwake = false;
        ps.shape = ParticleShapeType.Cone;
        ps.shapeAngle = 12f;
        ps.shapeRadius = 0.3f;
        ps.emissionRate = 45f;
        ps.startLifetime = new ParticleRange(0.25f, 0.5f);
        ps.startSpeed = new ParticleRange(2f, 4f);
        ps.startSize = new ParticleRange(0.08f, 0.16f);
        ps.gravityModifier = 0f;
        ps.startColor = new ColorRange(Color.FromHex("#FFFFFF"), Color.FromHex("#6FE7FF"));
        ps.colorOverLifetime = Gradient.FromTo(Color.white, new Color(0.3f, 0.85f, 1f, 0f));
        ps.maxParticles = 40;
        return Prewarm(ps);
    }

    /// <summary>The win confetti over the rider: hidden and still until the finish plays it.</summary>
    public static ParticleSystem FinishConfetti(Transform rider)
    {
        var ps = ParticlePresets.Confetti(Vector3.zero, rider);
        ps.transform.localPosition = new Vector3(0f, 1.2f, 0f);
        ps.transform.localRotation = Quaternion.Euler(-90f, 0f, 0f);
        ps.playOnAwake = false;
        // It plays once per race and stays for the results screen.
        ps.stopAction = ParticleStopAction.None;
        ps.bursts = [new ParticleBurst(0f, 140), new ParticleBurst(0.6f, 90)];
        ps.duration = 1f;
        ps.maxParticles = 240;
        Prewarm(ps);
        ps.gameObject.SetActive(false);
        return ps;
    }

    /// <summary>Dizzy stars round the rider's head after a crash; the rider's script stops it at the start.</summary>
    public static ParticleSystem StarBurst(Transform rider)
    {
        var ps = ParticlePresets.Stars(Vector3.zero, rider);
        ps.name = "StarBurst";
        ps.transform.localPosition = new Vector3(0f, 1.25f, 0f);
        ps.shapeRadius = 0.45f;
        ps.emissionRate = 14f;
        ps.playOnAwake = false;
        ps.maxParticles = 40;
        return Prewarm(ps);
    }
}
