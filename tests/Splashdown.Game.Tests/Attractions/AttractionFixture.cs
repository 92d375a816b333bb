using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Content.Scenes;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

/// <summary>A headless host for building attraction models, with checks for parts, placement and seated riders.</summary>
public abstract class AttractionFixture : IDisposable
{
    protected AttractionFixture()
    {
        Host = new EngineHost(new HostOptions { EchoLog = false });
    }

    protected EngineHost Host { get; }

    public static TheoryData<int> Characters => [CharacterFactory.Boy, CharacterFactory.Girl, CharacterFactory.Santa];

    public void Dispose()
    {
        Host.Dispose();
        GC.SuppressFinalize(this);
    }

    protected GameObject Build(Func<GameObject> create)
    {
        GameObject built = null!;
        Host.Build(() => built = create());
        return built;
    }

    /// <summary>The part at <paramref name="path"/> below <paramref name="root"/>; fails the test when missing.</summary>
    protected static Transform Part(GameObject root, string path) =>
        root.transform.Find(path) ?? throw new Xunit.Sdk.XunitException($"{root.name} has no part {path}");

    /// <summary>The lowest and highest world y of the meshes drawn by <paramref name="part"/> and everything below it.</summary>
    protected static (float Low, float High) VerticalExtent(Transform part)
    {
        var low = float.MaxValue;
        var high = float.MinValue;
        foreach (var r in part.gameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var t = r.transform;
            foreach (var v in r.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
            {
                var y = t.TransformPoint(v).y;
                low = MathF.Min(low, y);
                high = MathF.Max(high, y);
            }
        }
        return (low, high);
    }

    /// <summary>The world box round every mesh drawn below <paramref name="root"/>.</summary>
    protected static Bounds DrawnBounds(GameObject root)
    {
        Bounds? all = null;
        foreach (var r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var t = r.transform;
            foreach (var v in r.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
            {
                var w = t.TransformPoint(v);
                if (all is { } b)
                {
                    b.Encapsulate(w);
                    all = b;
                }
                else
                {
                    all = new Bounds(w, Vector3.zero);
                }
            }
        }
        return all ?? throw new Xunit.Sdk.XunitException($"{root.name} draws nothing");
    }

    /// <summary>Every transform named <see cref="RiderPoints.Seat"/> (or starting with it) below <paramref name="root"/>.</summary>
    protected static List<Transform> Seats(GameObject root)
    {
        var found = new List<Transform>();
        Collect(root.transform);
        return found;

        void Collect(Transform t)
        {
            if (t.name.StartsWith(RiderPoints.Seat, StringComparison.Ordinal) && t.Find(RiderPoints.LeftHand) is not null)
            {
                found.Add(t);
            }
            for (var i = 0; i < t.childCount; i++)
            {
                Collect(t.GetChild(i));
            }
        }
    }

    /// <summary>
    /// Seats character <paramref name="character"/> at its root under <paramref name="seat"/> at the park's scale,
    /// playing <paramref name="clip"/> with hands and feet pinned to the seat's targets, and steps two frames.
    /// </summary>
    protected SeatedRider Seat(Transform seat, int character, string clip, Transform? root = null, float scale = RiderPoints.ParkScale)
    {
        GameObject rider = null!;
        Host.Build(() =>
        {
            rider = CharacterFactory.CreateLive(character, root ?? RiderPoints.RiderRoot(seat, character), HumanControllers.CreateClipSet("Rider", clip));
            rider.transform.localScale = Vector3.one * scale;
            var hold = rider.AddComponent<HoldIKPoints>();
            hold.leftHand = seat.Find(RiderPoints.LeftHand);
            hold.rightHand = seat.Find(RiderPoints.RightHand);
            hold.leftFoot = seat.Find(RiderPoints.LeftFoot);
            hold.rightFoot = seat.Find(RiderPoints.RightFoot);
        });
        Host.RunFrames(2);
        return new SeatedRider(rider, seat);
    }

    /// <summary>A posed rider and the seat it sits on.</summary>
    protected sealed class SeatedRider(GameObject rider, Transform seat)
    {
        public GameObject Rider { get; } = rider;

        public Animator Animator => Rider.GetComponent<Animator>()!;

        public Vector3 Bone(HumanBone bone) => Animator.GetBoneTransform(bone)!.position;

        /// <summary>How far each pinned hand and foot ended from its target (right hand, left hand, left foot, right foot).</summary>
        public float[] Misses() =>
        [
            Vector3.Distance(Bone(HumanBone.RightHand), seat.Find(RiderPoints.RightHand)!.position),
            Vector3.Distance(Bone(HumanBone.LeftHand), seat.Find(RiderPoints.LeftHand)!.position),
            Vector3.Distance(Bone(HumanBone.LeftFoot), seat.Find(RiderPoints.LeftFoot)!.position),
            Vector3.Distance(Bone(HumanBone.RightFoot), seat.Find(RiderPoints.RightFoot)!.position),
        ];

        /// <summary>The lowest world y of the hips piece (shorts, swimsuit, suit): the rider's bottom.</summary>
        public float Bottom()
        {
            var low = float.MaxValue;
            foreach (var r in Rider.GetComponent<CharacterParts>()!.Renderers)
            {
                if (!r.name.StartsWith("Hips", StringComparison.Ordinal))
                {
                    continue;
                }
                foreach (var v in r.GetComponent<MeshFilter>()!.sharedMesh!.vertices)
                {
                    low = MathF.Min(low, r.transform.TransformPoint(v).y);
                }
            }
            return low;
        }
    }
}
