namespace Splashdown.Engine;

/// <summary>
/// Writes a humanoid clip as a few whole poses at given times; each bone's curve runs through the
/// poses that set it. Angles are Euler degrees from the rest pose (pitch, yaw, roll).
/// </summary>
internal sealed class PoseSketch
{
    private readonly List<Frame> frames = new();
    private readonly string name;
    private readonly float length;
    private readonly bool loop;

    public PoseSketch(string name, float length, bool loop)
    {
        this.name = name;
        this.length = length;
        this.loop = loop;
    }

    /// <summary>Starts the pose at <paramref name="time"/> seconds.</summary>
    public Frame Key(float time)
    {
        var f = new Frame(time);
        frames.Add(f);
        return f;
    }

    public AnimationClip Build()
    {
        var clip = new AnimationClip(name, length, loop);
        var keys = new List<ClipKey>();
        for (var b = 0; b < (int)HumanBone.LastBone; b++)
        {
            keys.Clear();
            foreach (var f in frames)
            {
                if (f.Bones.TryGetValue((HumanBone)b, out var euler))
                {
                    keys.Add(new ClipKey(f.Time, euler));
                }
            }
            if (keys.Count > 0)
            {
                clip.SetCurve((HumanBone)b, keys.ToArray());
            }
        }
        keys.Clear();
        foreach (var f in frames)
        {
            if (f.HipsOffset is { } offset)
            {
                keys.Add(new ClipKey(f.Time, offset));
            }
        }
        if (keys.Count > 0)
        {
            clip.SetHipsOffsetCurve(keys.ToArray());
        }
        return clip;
    }

    internal sealed class Frame(float time)
    {
        public float Time { get; } = time;

        public Dictionary<HumanBone, Vector3> Bones { get; } = new();

        public Vector3? HipsOffset { get; private set; }

        public Frame Set(HumanBone bone, float pitch, float yaw = 0f, float roll = 0f)
        {
            Bones[bone] = new Vector3(pitch, yaw, roll);
            return this;
        }

        /// <summary>Sets a left bone and mirrors it onto the right one (yaw and roll change sign).</summary>
        public Frame Pair(HumanBone leftBone, float pitch, float yaw = 0f, float roll = 0f)
        {
            Bones[leftBone] = new Vector3(pitch, yaw, roll);
            Bones[Mirror(leftBone)] = new Vector3(pitch, -yaw, -roll);
            return this;
        }

        /// <summary>Moves the hips from rest, in hips heights (x right, y up, z forward).</summary>
        public Frame Hips(float x, float y, float z)
        {
            HipsOffset = new Vector3(x, y, z);
            return this;
        }

        private static HumanBone Mirror(HumanBone left) => left switch
        {
            >= HumanBone.LeftUpperArm and <= HumanBone.LeftHand => left + 3,
            >= HumanBone.LeftUpperLeg and <= HumanBone.LeftFoot => left + 3,
            _ => throw new ArgumentException($"{left} is not a left bone", nameof(left)),
        };
    }
}
