/*
 * Checks the particle system by running it frame by frame and counting or measuring what is alive.
 * Most tests go through Make, which puts a configured system into a fresh scene, then advance time
 * with Step, where 60 steps are one second, and read particleCount, Particles or the play state.
 * Particles come from the rate and bursts as time passes, or at once from Emit; tests that call
 * Emit set the rate to zero so that the count is theirs alone.
 */
namespace Splashdown.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : HostFixture
{
    /// <summary>
    /// The settings are applied inside the scene builder, right after the component is added, so
    /// values such as playOnAwake are in place before the first Step.
    /// </summary>
    private ParticleSystem Make(Action<ParticleSystem> setup)
    {
        ParticleSystem ps = null!;
        LoadScene("p", () =>
        {
            ps = new GameObject("fx").AddComponent<ParticleSystem>();
            setup(ps);
        });
        return ps;
    }

    [Fact]
    public void Rate_EmitsThatManyPerSecond_AndEachDiesAfterItsLifetime()
    {
        var ps = Make(p =>
        {
            p.emissionRate = 30f;
            p.startLifetime = 0.5f;
            p.duration = 10f;
        });
        Step(30);
        // Half a second at 30 per second, every one still alive.
        Assert.Equal(15, ps.particleCount);
        Step(30);
        // From then on births and deaths balance: half a second's worth stays alive.
        Assert.InRange(ps.particleCount, 14, 16);
        foreach (var p in ps.Particles)
        {
            Assert.True(p.age < 0.5f);
        }
    }

    [Fact]
    public void OneShotBurst_EmitsExactly_ThenStopsPlaying_AndDestroysItsObject()
    {
        var ps = Make(p =>
        {
            p.loop = false;
            p.duration = 0.1f;
            p.emissionRate = 0f;
            p.bursts = [new ParticleBurst(0f, 25), new ParticleBurst(0.05f, 5)];
            p.startLifetime = new ParticleRange(0.3f, 0.4f);
            p.stopAction = ParticleStopAction.Destroy;
        });
        Assert.True(ps.isPlaying);
        Step(1);
        Assert.Equal(25, ps.particleCount);
        // Seven steps are about 0.117 s, past both the burst at 0.05 s and the 0.1 s duration.
        // Emission has ended, yet isPlaying holds while particles from the bursts remain.
        Step(6);
        Assert.Equal(30, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
        // After 37 steps, about 0.62 s, even the longest-lived particle of the second burst (0.05
        // + 0.4 = 0.45 s) is dead, so the stop action has taken effect.
        Step(30);
        Assert.Equal(0, ps.particleCount);
        Assert.False(ps.isPlaying);
        Assert.True(ps.IsDestroyed);
    }

    [Fact]
    public void LoopingBursts_FireEveryCycle()
    {
        var ps = Make(p =>
        {
            p.duration = 0.5f;
            p.emissionRate = 0f;
            p.bursts = [new ParticleBurst(0f, 4)];
            p.startLifetime = 10f;
        });
        Step(45);
        // Three quarters of a second of 0.5 s cycles: bursts at 0 and 0.5.
        Assert.Equal(8, ps.particleCount);
    }

    [Fact]
    public void Emission_StopsAtMaxParticles_AndAtTheQualityBudget()
    {
        var ps = Make(p =>
        {
            p.emissionRate = 0f;
            p.maxParticles = 50;
            p.startLifetime = 10f;
        });
        ps.Emit(80);
        Assert.Equal(50, ps.particleCount);

        // The cap is the lower of maxParticles and the quality preset's budget. Clear makes room,
        // and maxParticles goes up to 10,000 so that the budget is what stops the emission.
        Host.SetQualityLevel(0);
        ps.Clear();
        ps.maxParticles = 10_000;
        ps.Emit(10_000);
        Assert.Equal(QualityPresets.Get(0).particleBudget, ps.particleCount);
    }

    [Fact]
    public void StopLetsParticlesLiveOut_ClearRemovesThem_AndZeroTimeScaleFreezesThem()
    {
        var ps = Make(p =>
        {
            p.emissionRate = 20f;
            p.startLifetime = 1f;
            p.startSpeed = 2f;
            p.gravityModifier = 1f;
        });
        Step(30);
        var alive = ps.particleCount;
        ps.Stop();
        Step(1);
        // After Stop, isPlaying turns false while particles are still alive, unlike a one-shot run
        // that ends by itself and stays playing until the last one dies.
        Assert.False(ps.isPlaying);
        Assert.InRange(ps.particleCount, 1, alive);

        var before = ps.Particles[0].position;
        // With speed and gravity both set, simulated time would shift the particle, so an
        // unchanged position shows that scaled time drives it.
        Time.timeScale = 0f;
        Step(10);
        Assert.Equal(before, ps.Particles[0].position);
        Time.timeScale = 1f;

        ps.Clear();
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void PlayOnAwakeOff_WaitsForPlay_AndSettingsMadeAfterCreationApply()
    {
        var ps = Make(p =>
        {
            p.playOnAwake = false;
            p.emissionRate = 60f;
        });
        Step(10);
        Assert.Equal(0, ps.particleCount);
        // Ten steps at 60 per second give ten particles, with one either way allowed. The ten idle
        // steps before Play must not be caught up, which would give about twenty.
        ps.Play();
        Step(10);
        Assert.InRange(ps.particleCount, 9, 11);
    }

    [Fact]
    public void ColourAndSizeOverLifetime_ScaleTheStartValues()
    {
        var ps = Make(p =>
        {
            p.emissionRate = 0f;
            p.startLifetime = 1f;
            p.startSize = 2f;
            p.startColor = Color.red;
            p.colorOverLifetime = Gradient.FadeOut(0f);
            p.sizeOverLifetime = ParticleCurve.Linear(1f, 0f);
        });
        ps.Emit(1);
        Step(30);
        var p = ps.Particles[0];
        // Halfway through a one-second life, size is 2 * 0.5 = 1 and alpha 1 * 0.5 = 0.5, while
        // red stays at 1. At two decimals an age one frame off, such as 0.517, would fail.
        Assert.Equal(0.5f, p.normalizedAge, 2);
        Assert.Equal(1f, p.size, 1);
        Assert.Equal(0.5f, p.color.a, 1);
        Assert.Equal(1f, p.color.r, 3);
    }

    [Theory]
    [InlineData(ParticleShapeType.Sphere)]
    [InlineData(ParticleShapeType.Hemisphere)]
    [InlineData(ParticleShapeType.Cone)]
    [InlineData(ParticleShapeType.Box)]
    [InlineData(ParticleShapeType.Circle)]
    [InlineData(ParticleShapeType.Edge)]
    public void Shapes_BirthParticlesInsideThemselves_FlyingTheirWay(ParticleShapeType shape)
    {
        var ps = Make(p =>
        {
            p.emissionRate = 0f;
            p.shape = shape;
            p.shapeRadius = 2f;
            p.shapeAngle = 20f;
            p.shapeBoxSize = new Vector3(4f, 1f, 2f);
            p.startSpeed = 1f;
            p.startLifetime = 10f;
        });
        // Particle positions are relative to the system in the default space: it sits at x = 10,
        // yet the limits below are measured around zero. No Step follows Emit, so these are birth
        // positions.
        ps.transform.position = new Vector3(10f, 0f, 0f);
        ps.Emit(200);
        foreach (var p in ps.Particles)
        {
            var at = p.position;
            var dir = p.velocity.normalized;
            switch (shape)
            {
                case ParticleShapeType.Sphere:
                    Assert.True(at.magnitude <= 2.001f && Vector3.Dot(dir, at) >= -1e-4f);
                    break;
                case ParticleShapeType.Hemisphere:
                    Assert.True(at.magnitude <= 2.001f && at.y >= -1e-4f && dir.y >= -1e-4f);
                    break;
                case ParticleShapeType.Cone:
                    Assert.True(MathF.Abs(at.y) < 1e-4f && new Vector2(at.x, at.z).magnitude <= 2.001f);
                    Assert.True(Vector3.Angle(Vector3.up, dir) <= 20.01f);
                    break;
                // shapeBoxSize is the full size, so (4, 1, 2) leaves half extents of 2, 0.5 and 1.
                case ParticleShapeType.Box:
                    Assert.True(MathF.Abs(at.x) <= 2f && MathF.Abs(at.y) <= 0.5f && MathF.Abs(at.z) <= 1f && dir == Vector3.up);
                    break;
                case ParticleShapeType.Circle:
                    Assert.True(MathF.Abs(at.y) < 1e-4f && at.magnitude <= 2.001f && MathF.Abs(dir.y) < 1e-4f);
                    break;
                default:
                    Assert.True(MathF.Abs(at.x) <= 2f && at.y == 0f && at.z == 0f && dir == Vector3.up);
                    break;
            }
        }
    }

    [Fact]
    public void WorldSpaceParticles_StayBehind_LocalOnesRideAlong()
    {
        ParticleSystem world = null!, local = null!;
        LoadScene("p", () =>
        {
            world = new GameObject("wake").AddComponent<ParticleSystem>();
            local = new GameObject("trail").AddComponent<ParticleSystem>();
            foreach (var p in new[] { world, local })
            {
                p.emissionRate = 0f;
                p.startSpeed = 0f;
                p.startLifetime = 10f;
                // A zero-size box and zero speed put the particle exactly at its system's origin,
                // so the centre of the bounds tells which origin it follows.
                p.shape = ParticleShapeType.Box;
                p.shapeBoxSize = Vector3.zero;
            }
            world.simulationSpace = ParticleSimulationSpace.World;
        });
        Step();
        world.Emit(1);
        local.Emit(1);
        world.transform.position = new Vector3(5f, 0f, 0f);
        local.transform.position = new Vector3(5f, 0f, 0f);
        Step();
        Assert.Equal(0f, world.WorldBounds.center.x, 3);
        Assert.Equal(5f, local.WorldBounds.center.x, 3);
    }

    [Theory]
    [InlineData(nameof(ParticlePresets.Bubbles))]
    [InlineData(nameof(ParticlePresets.Confetti))]
    [InlineData(nameof(ParticlePresets.Sparks))]
    [InlineData(nameof(ParticlePresets.Stars))]
    [InlineData(nameof(ParticlePresets.Splash))]
    [InlineData(nameof(ParticlePresets.CoinBurst))]
    public void Presets_MakeParticlesWithinAFewFrames(string preset)
    {
        ParticleSystem ps = null!;
        LoadScene("p", () => { });
        // The last arm takes any name not listed above it, so a preset added to the data needs its
        // own arm, or CoinBurst would be tested in its place.
        ps = preset switch
        {
            nameof(ParticlePresets.Bubbles) => ParticlePresets.Bubbles(Vector3.zero),
            nameof(ParticlePresets.Confetti) => ParticlePresets.Confetti(Vector3.zero),
            nameof(ParticlePresets.Sparks) => ParticlePresets.Sparks(Vector3.zero),
            nameof(ParticlePresets.Stars) => ParticlePresets.Stars(Vector3.zero),
            nameof(ParticlePresets.Splash) => ParticlePresets.Splash(Vector3.zero),
            _ => ParticlePresets.CoinBurst(Vector3.zero),
        };
        Step(20);
        Assert.True(ps.particleCount > 0, $"{preset} made no particles");
    }
}
