using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// A fairground cannon that loads a fresh copy of its ball into the barrel on <see cref="Fire"/> (or the
/// F key); the copy's <see cref="NewBehaviourScript"/> throws it out as it first runs. Balls are cleared
/// away after <see cref="lifetime"/> seconds, and no more than <see cref="maxBalls"/> fly at once.
/// </summary>
public sealed class BallCannon : Behaviour
{
    /// <summary>The ball to copy: an inactive object with a rigid body and a launch script.</summary>
    public GameObject ball = null!;

    /// <summary>The barrel's mouth: a new ball is loaded under it, placed as the template sits there.</summary>
    public Transform muzzle = null!;

    /// <summary>A ball already in the barrel when the scene starts, launched by its own script and cleared away like the rest; may be null.</summary>
    public GameObject? loaded;

    public float lifetime = 10f;
    public int maxBalls = 6;

    private readonly Queue<GameObject> flying = new();

    /// <summary>Loads and fires one ball (the oldest in the air goes when too many fly).</summary>
    public void Fire()
    {
        while (flying.Count >= maxBalls)
        {
            var oldest = flying.Dequeue();
            if (EngineObject.IsAlive(oldest))
            {
                Destroy(oldest);
            }
        }
        // Under the muzzle with the template's own placement there (how it sits in the barrel).
        var copy = Instantiate(ball, muzzle);
        copy.SetActive(true);
        flying.Enqueue(copy);
        Destroy(copy, lifetime);
    }

    protected override void Start()
    {
        if (loaded is not null)
        {
            flying.Enqueue(loaded);
            Destroy(loaded, lifetime);
        }
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(KeyCode.F))
        {
            Fire();
        }
    }
}
