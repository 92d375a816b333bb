namespace Splashdown.Engine;

/// <summary>
/// Emits, moves and fades many small camera-facing quads (bubbles, confetti, sparks, splashes).
/// Particles live in a pooled array and are simulated after the late updates in scaled game time,
/// so a paused game freezes them. Settings may change at any time; they apply to new particles.
/// </summary>
public sealed partial class ParticleSystem : Behaviour
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float duration = 5f;

    /// <summary>Starts a new cycle when one ends; otherwise emission stops after <see cref="duration"/>.</summary>
    public bool loop = true;

    /// <summary>Starts playing when the object is enabled (at the next simulation step, so settings made right after creation apply).</summary>
    public bool playOnAwake = true;

    /// <summary>Particles per second while emitting.</summary>
    public float emissionRate = 10f;

    /// <summary>Extra particles at fixed times of each cycle.</summary>
    public ParticleBurst[] bursts = [];

    /// <summary>Seconds each particle lives.</summary>
    public ParticleRange startLifetime = 5f;

    /// <summary>Metres per second at birth along the shape's direction.</summary>
    public ParticleRange startSpeed = 5f;

    /// <summary>Size in metres at birth.</summary>
    public ParticleRange startSize = 1f;

    /// <summary>Turn in degrees at birth.</summary>
    public ParticleRange startRotation = 0f;

    /// <summary>Spin in degrees per second.</summary>
    public ParticleRange angularVelocity = 0f;

    /// <summary>Colour at birth: one colour, or random between two.</summary>
    public ColorRange startColor = Color.white;

    /// <summary>Multiples of gravity (9.81 m/s² down); negative floats up (bubbles).</summary>
    public float gravityModifier;

    /// <summary>Share of speed lost per second (0 none, 1 nearly all within a second).</summary>
    public float drag;

    /// <summary>Local: particles move with the system's object. World: once born they stay where they are in the world.</summary>
    public ParticleSimulationSpace simulationSpace = ParticleSimulationSpace.Local;

    /// <summary>Where particles are born and which way they set off.</summary>
    public ParticleShapeType shape = ParticleShapeType.Cone;

    /// <summary>Radius of the sphere, hemisphere, cone base and circle, and half the edge length, in metres.</summary>
    public float shapeRadius = 1f;

    /// <summary>Opening of the cone in degrees from +y.</summary>
    public float shapeAngle = 25f;

    /// <summary>Size of the box shape in metres.</summary>
    public Vector3 shapeBoxSize = Vector3.one;

    /// <summary>Mixes the shape's direction with a random one, 0 (none) to 1 (fully random).</summary>
    public float randomizeDirection;

    /// <summary>Multiplies the start colour over the particle's life; null keeps it.</summary>
    public Gradient? colorOverLifetime;

    /// <summary>Multiplies the start size over the particle's life; null keeps it.</summary>
    public ParticleCurve? sizeOverLifetime;

    /// <summary>Most particles of this system alive at once.</summary>
    public int maxParticles = 1000;

    /// <summary>How particles blend with what is behind them (alpha or additive glow).</summary>
    public ParticleBlendMode blendMode = ParticleBlendMode.Alpha;

    /// <summary>Billboards face the camera; stretched ones lengthen along their velocity.</summary>
    public ParticleRenderMode renderMode = ParticleRenderMode.Billboard;

    /// <summary>For stretched particles: length as a multiple of speed (seconds of travel shown).</summary>
    public float lengthScale = 0.05f;

    /// <summary>The picture of each particle, tinted by its colour; null uses <see cref="sprite"/>.</summary>
    public Texture2D? texture;

    /// <summary>The built-in picture used when <see cref="texture"/> is null.</summary>
    public ParticleSprite sprite = ParticleSprite.SoftDot;

    /// <summary>What to do with the object once a one-shot system has finished.</summary>
    public ParticleStopAction stopAction = ParticleStopAction.None;

    private Particle[] pool = [];
    private int count;
    private bool playing;
    private bool emitting;
    private bool awakePending;
    private float emitDebt;
    private System.Random? random;
    private RenderWorld? world;

    /// <summary>Playback position in the current cycle, in seconds.</summary>
    public float time { get; private set; }

    /// <summary>Live particles.</summary>
    public int particleCount => count;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot system has finished and its particles died.</summary>
    public bool isPlaying => playing || (awakePending && playOnAwake && isActiveAndEnabled);

    /// <summary>True while new particles are being made by rate and bursts.</summary>
    public bool isEmitting => emitting || (awakePending && playOnAwake && isActiveAndEnabled);

    /// <summary>True when stopped with no particles left.</summary>
    public bool isStopped => !isPlaying && count == 0;

    /// <summary>True while playing or while particles remain.</summary>
    public bool IsAlive() => isPlaying || count > 0;

    /// <summary>The live particles, in simulation space (see <see cref="simulationSpace"/>).</summary>
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, count);

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Particle[] buffer)
    {
        var n = Math.Min(buffer.Length, count);
        Array.Copy(pool, buffer, n);
        return n;
    }

    /// <summary>World box around the live particles, as of the last simulation step.</summary>
    public Bounds WorldBounds { get; private set; }

    /// <summary>The matrix from simulation space to world space (identity for world-space systems).</summary>
    public Matrix4x4 SimulationToWorld { get; private set; } = Matrix4x4.identity;

    /// <summary>Starts or restarts emission from the beginning of a cycle; a playing system keeps going.</summary>
    public void Play()
    {
        awakePending = false;
        if (playing)
        {
            return;
        }
        playing = true;
        emitting = true;
        time = 0f;
        emitDebt = 0f;
    }

    /// <summary>Stops emitting; live particles play out their lives.</summary>
    public void Stop()
    {
        awakePending = false;
        playing = false;
        emitting = false;
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear()
    {
        if (world is not null)
        {
            world.LiveParticles -= count;
        }
        count = 0;
    }

    /// <summary>Makes <paramref name="particles"/> particles now, playing or not (within the limits).</summary>
    public void Emit(int particles)
    {
        for (var i = 0; i < particles; i++)
        {
            if (!SpawnOne())
            {
                break;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        world = RenderWorld.Of(gameObject.Registry.Host);
        world.Register(this);
        awakePending = playOnAwake;
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        Clear();
        playing = false;
        emitting = false;
        awakePending = false;
        world?.Unregister(this);
    }
}
