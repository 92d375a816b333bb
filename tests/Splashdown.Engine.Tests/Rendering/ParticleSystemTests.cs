namespace Splashdown.Engine.Tests.Rendering;

public sealed class ParticleSystemTests : HostFixture
{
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
        Step(6);
        Assert.Equal(30, ps.particleCount);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying);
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
        Assert.False(ps.isPlaying);
        Assert.InRange(ps.particleCount, 1, alive);

        var before = ps.Particles[0].position;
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
        Assert.Equal(0.5f, p.normalizedAge, 2);
        Assert.Equal(1f, p.size, 1);
        Assert.Equal(0.5f, p.color.a, 1);
        Assert.Equal(1f, p.color.r, 3);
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
