/*
 * Builds each effect in two stages: a private helper creates the object and its system, then the
 * public method overwrites the settings that give the effect its look. Make is the base of them
 * all; OneShot calls it and adds a single burst and self-destruction, while the looping effects
 * use Make directly and set a steady emission rate. Settings left unassigned keep the component's
 * defaults, so a change to those defaults shows up here. A system that starts on awake does so in
 * its first simulation step, so values assigned before that step already apply to the first
 * particles.
 */
namespace Splashdown.Engine;

/// <summary>
/// Ready-made particle systems for the park's feedback: each makes a new object at a position
/// (under <c>parent</c> when given) and returns its system, already playing.
/// </summary>
public static class ParticlePresets
{
    /// <summary>
    /// Assigned straight to startColor, where the implicit conversion makes a range with equal
    /// ends, so each particle gets exactly this colour.
    /// </summary>
    private static readonly Color Gold = Color.FromHex("#FFD23F");
    private static readonly Color Foam = new(0.92f, 0.98f, 1f, 0.9f);

    /// <summary>Bubbles rising and wobbling out of water, looping.</summary>
    public static ParticleSystem Bubbles(Vector3 position, Transform? parent = null)
    {
        // Circle sends particles outward along the flat disc, so the climb comes mainly from the
        // negative gravity: -0.06 gives about 0.59 m/s² upwards. The 0.4 direction blend breaks up
        // the flat spread. At 6 per second and at most 3.5 seconds of life, about 21 bubbles are
        // alive at once.
        var ps = Make("Bubbles", position, parent);
        ps.shape = ParticleShapeType.Circle;
        ps.shapeRadius = 1.2f;
        ps.emissionRate = 6f;
        ps.startLifetime = new ParticleRange(2f, 3.5f);
        ps.startSpeed = new ParticleRange(0.05f, 0.3f);
        ps.startSize = new ParticleRange(0.12f, 0.35f);
        ps.gravityModifier = -0.06f;
        ps.randomizeDirection = 0.4f;
        ps.startColor = new ColorRange(new Color(1f, 1f, 1f, 0.85f), new Color(0.75f, 0.95f, 1f, 0.85f));
        ps.colorOverLifetime = Gradient.FadeOut(0.7f);
        ps.sizeOverLifetime = new ParticleCurve(new Vector2(0f, 0.4f), new Vector2(0.2f, 1f), new Vector2(1f, 1.15f));
        ps.sprite = ParticleSprite.Bubble;
        return ps;
    }

    /// <summary>A one-shot shower of coloured paper that flutters down (wins, records).</summary>
    public static ParticleSystem Confetti(Vector3 position, Transform? parent = null)
    {
        // Drag makes the paper flutter. Gravity adds 0.35 x 9.81, about 3.4 m/s², and drag removes
        // 1.6 of the speed per second, so the 7 to 12 m/s launch dies away and the fall settles
        // near 2.1 m/s.
        var ps = OneShot("Confetti", position, parent, 120);
        ps.shape = ParticleShapeType.Cone;
        ps.shapeAngle = 35f;
        ps.shapeRadius = 0.3f;
        ps.startLifetime = new ParticleRange(2.5f, 4f);
        ps.startSpeed = new ParticleRange(7f, 12f);
        ps.startSize = new ParticleRange(0.18f, 0.3f);
        ps.startRotation = new ParticleRange(0f, 360f);
        ps.angularVelocity = new ParticleRange(-360f, 360f);
        ps.gravityModifier = 0.35f;
        ps.drag = 1.6f;
        ps.randomizeDirection = 0.15f;
        // Picks a random blend between the two colours, so pieces also come out in the mixed
        // shades and not just in these two.
        ps.startColor = new ColorRange(Color.FromHex("#FF4F79"), Color.FromHex("#3FC1FF"));
        ps.colorOverLifetime = Gradient.FadeOut(0.8f);
        ps.sprite = ParticleSprite.Square;
        ps.simulationSpace = ParticleSimulationSpace.World;
        return ps;
    }

    /// <summary>Hot sparks flying out and falling (boosts, scrapes), looping.</summary>
    public static ParticleSystem Sparks(Vector3 position, Transform? parent = null)
    {
        var ps = Make("Sparks", position, parent);
        ps.shape = ParticleShapeType.Hemisphere;
        ps.shapeRadius = 0.2f;
        ps.emissionRate = 40f;
        ps.startLifetime = new ParticleRange(0.3f, 0.7f);
        ps.startSpeed = new ParticleRange(3f, 7f);
        ps.startSize = new ParticleRange(0.06f, 0.12f);
        ps.gravityModifier = 1f;
        ps.startColor = new ColorRange(Color.FromHex("#FFF3B0"), Color.FromHex("#FF9A3C"));
        // Multiplies the start colour instead of replacing it: white leaves the birth colour
        // unchanged, then green and blue drop faster than red, so the spark reddens while its
        // alpha goes to 0.
        ps.colorOverLifetime = Gradient.FromTo(Color.white, new Color(1f, 0.4f, 0.1f, 0f));
        ps.blendMode = ParticleBlendMode.Additive;
        ps.renderMode = ParticleRenderMode.Stretched;
        // Scales speed into streak length; UpdateBounds also widens the box by top speed times
        // this value, which is 0.42 m at 7 m/s.
        ps.lengthScale = 0.06f;
        ps.sprite = ParticleSprite.Spark;
        ps.simulationSpace = ParticleSimulationSpace.World;
        return ps;
    }

    /// <summary>Twinkling stars popping around a point (pick-ups, unlocks), looping.</summary>
    public static ParticleSystem Stars(Vector3 position, Transform? parent = null)
    {
        var ps = Make("Stars", position, parent);
        ps.shape = ParticleShapeType.Sphere;
        ps.shapeRadius = 0.8f;
        ps.emissionRate = 8f;
        ps.startLifetime = new ParticleRange(0.6f, 1.2f);
        ps.startSpeed = new ParticleRange(0.2f, 0.8f);
        ps.startSize = new ParticleRange(0.25f, 0.5f);
        // A five-pointed star looks the same after a 72 degree turn, so this range already covers
        // each distinct starting angle.
        ps.startRotation = new ParticleRange(0f, 72f);
        ps.angularVelocity = new ParticleRange(-90f, 90f);
        ps.startColor = new ColorRange(Color.FromHex("#FFF6A8"), Color.FromHex("#FFD23F"));
        ps.sizeOverLifetime = ParticleCurve.PopAndShrink;
        ps.blendMode = ParticleBlendMode.Additive;
        ps.sprite = ParticleSprite.Star;
        return ps;
    }

    /// <summary>A one-shot splash of spray and a ripple where something lands in water.</summary>
    public static ParticleSystem Splash(Vector3 position, Transform? parent = null)
    {
        // The spray is the returned system; the ripple is a second system parented to it, so the
        // caller reaches the ripple only through the hierarchy.
        var ps = OneShot("Splash", position, parent, 60);
        ps.shape = ParticleShapeType.Cone;
        ps.shapeAngle = 30f;
        ps.shapeRadius = 0.6f;
        ps.startLifetime = new ParticleRange(0.6f, 1.1f);
        ps.startSpeed = new ParticleRange(3.5f, 7f);
        ps.startSize = new ParticleRange(0.15f, 0.4f);
        ps.gravityModifier = 1.2f;
        ps.startColor = Foam;
        ps.colorOverLifetime = Gradient.FadeOut(0.5f);
        ps.sizeOverLifetime = ParticleCurve.Linear(1f, 0.6f);
        ps.sprite = ParticleSprite.SoftDot;
        ps.simulationSpace = ParticleSimulationSpace.World;
        var ring = Make("Ripple", Vector3.zero, ps.transform);
        // Make has just put the ripple at the world origin, so this must follow it to bring the
        // ring back to the splash, 5 cm above the parent's origin along its local y axis.
        ring.transform.localPosition = new Vector3(0f, 0.05f, 0f);
        ring.loop = false;
        ring.duration = 0.5f;
        ring.emissionRate = 0f;
        // Both burst times must lie below the 0.5 second duration, because a burst at or after the
        // end of the cycle does not fire.
        ring.bursts = [new ParticleBurst(0f, 2), new ParticleBurst(0.25f, 1)];
        ring.shape = ParticleShapeType.Box;
        // A zero box with zero speed gives the rings one common centre, so the only spreading is
        // the growth in size: 1.2 x 0.5 = 0.6 m at birth to 1.2 x 3.5 = 4.2 m at death.
        ring.shapeBoxSize = Vector3.zero;
        ring.startSpeed = 0f;
        ring.startLifetime = 1.1f;
        ring.startSize = 1.2f;
        ring.startColor = new Color(1f, 1f, 1f, 0.8f);
        ring.colorOverLifetime = Gradient.FadeOut(0.3f);
        ring.sizeOverLifetime = ParticleCurve.Linear(0.5f, 3.5f);
        ring.renderMode = ParticleRenderMode.Horizontal;
        ring.sprite = ParticleSprite.Ring;
        ring.simulationSpace = ParticleSimulationSpace.World;
        ring.stopAction = ParticleStopAction.Destroy;
        return ps;
    }

    /// <summary>A one-shot fountain of spinning gold coins (rewards).</summary>
    public static ParticleSystem CoinBurst(Vector3 position, Transform? parent = null, int coins = 24)
    {
        // The coin count also sets the particle cap through OneShot. Under gravity of 1.3 x 9.81,
        // about 12.8 m/s², a coin launched straight up at 8 m/s peaks near 2.5 m after 0.6 seconds
        // if nothing else slows it.
        var ps = OneShot("CoinBurst", position, parent, coins);
        ps.shape = ParticleShapeType.Cone;
        ps.shapeAngle = 30f;
        ps.shapeRadius = 0.2f;
        ps.startLifetime = new ParticleRange(1.2f, 1.8f);
        ps.startSpeed = new ParticleRange(5f, 8f);
        ps.startSize = new ParticleRange(0.35f, 0.5f);
        ps.startRotation = new ParticleRange(-20f, 20f);
        ps.angularVelocity = new ParticleRange(-120f, 120f);
        ps.gravityModifier = 1.3f;
        ps.startColor = Gold;
        ps.colorOverLifetime = Gradient.FadeOut(0.8f);
        ps.sprite = ParticleSprite.Coin;
        ps.simulationSpace = ParticleSimulationSpace.World;
        return ps;
    }

    /// <summary>
    /// Makes a system that fires once and removes its object. The burst at time 0 falls into the
    /// first step's window, emission ends once 0.2 seconds have passed, and the object is destroyed
    /// when no particle is left, so callers must not count on the returned system staying alive.
    /// </summary>
    private static ParticleSystem OneShot(string name, Vector3 position, Transform? parent, int count)
    {
        var ps = Make(name, position, parent);
        ps.loop = false;
        ps.duration = 0.2f;
        ps.emissionRate = 0f;
        ps.bursts = [new ParticleBurst(0f, count)];
        // Raises the cap to the burst size so that maxParticles cannot cut the burst short; the
        // world's shared particle budget still can.
        ps.maxParticles = Math.Max(count, 16);
        ps.stopAction = ParticleStopAction.Destroy;
        return ps;
    }

    /// <summary>
    /// Creates the object and adds the system with its default settings; callers then change what
    /// they need.
    /// </summary>
    private static ParticleSystem Make(string name, Vector3 position, Transform? parent)
    {
        var go = new GameObject(name);
        if (parent is not null)
        {
            go.transform.SetParent(parent, false);
        }
        // Set after parenting so that the position holds as a world position and is not taken as
        // an offset from the parent.
        go.transform.position = position;
        return go.AddComponent<ParticleSystem>();
    }
}
