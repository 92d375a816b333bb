using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Characters;

/// <summary>A host with keys the test holds, a flat floor whose top is y = 0, and helpers for courses.</summary>
public abstract class WalkingFixture : HostFixture
{
    private int scenes;

    protected WalkingFixture() => Host.InputSource = Keys;

    protected TestInput Keys { get; } = new();

    /// <summary>Builds a scene, on a 200 m floor unless told not to; <paramref name="build"/> adds the course and returns the walker.</summary>
    protected ThirdPersonController Course(Func<ThirdPersonController> build, bool floor = true)
    {
        ThirdPersonController? walker = null;
        LoadScene("course" + scenes, () =>
        {
            if (floor)
            {
                Block("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(200f, 1f, 200f));
            }
            walker = build();
        }, 200 + scenes);
        scenes++;
        return walker!;
    }

    protected static ThirdPersonController Walker(Vector3 at, float yaw = 0f)
    {
        var go = new GameObject("Walker") { tag = "Player" };
        go.transform.SetPositionAndRotation(at, Quaternion.Euler(0f, yaw, 0f));
        return go.AddComponent<ThirdPersonController>();
    }

    protected static GameObject Block(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var go = new GameObject(name);
        go.transform.SetPositionAndRotation(centre, rotation ?? Quaternion.identity);
        go.AddComponent<BoxCollider>().size = size;
        return go;
    }

    protected void Hold(KeyCode key) => Keys.Next(i => i.SetKey(key, true));

    protected void Release(KeyCode key) => Keys.Next(i => i.SetKey(key, false));

    /// <summary>Runs frames of <paramref name="dt"/> seconds for <paramref name="seconds"/>, calling <paramref name="each"/> after each.</summary>
    protected void Run(float seconds, float dt = 1f / 60f, Action? each = null)
    {
        var frames = (int)MathF.Round(seconds / dt);
        for (var i = 0; i < frames; i++)
        {
            Host.RunFrame(dt);
            each?.Invoke();
        }
    }

    /// <summary>Turns its object about y at <see cref="degreesPerSecond"/> and lifts it at <see cref="rise"/> m/s, each frame.</summary>
    protected sealed class Mover : Behaviour
    {
        public float degreesPerSecond;
        public float rise;

        protected override void Update()
        {
            transform.Rotate(0f, degreesPerSecond * Time.deltaTime, 0f, worldSpace: true);
            transform.position += new Vector3(0f, rise * Time.deltaTime, 0f);
        }
    }
}
