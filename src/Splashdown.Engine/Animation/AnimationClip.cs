namespace Splashdown.Engine;

/// <summary>
/// A clip keyed in code. Humanoid curves give each bone's rotation as Euler degrees relative to its
/// rest pose, plus an optional hips offset in hips heights (so one clip fits every rig size).
/// Path curves give absolute local positions and Euler rotations of named child transforms (props),
/// played by <see cref="LegacyAnimation"/>. Build a clip once and share it.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly Vector3Curve?[] boneCurves = new Vector3Curve?[(int)HumanBone.LastBone];
    private readonly List<PathCurves> pathCurves = new();
    private readonly string clipName;
    private readonly bool loop;
    private Vector3Curve? hipsCurve;

    /// <summary>Creates an empty clip of <paramref name="length"/> seconds.</summary>
    public AnimationClip(string name, float length, bool loop)
    {
        if (!(length > 0f))
        {
            throw new ArgumentOutOfRangeException(nameof(length), length, "a clip lasts more than 0 seconds");
        }
        clipName = name;
        this.length = length;
        this.loop = loop;
    }

    /// <inheritdoc/>
    public override string name => clipName;

    /// <summary>Seconds of one play.</summary>
    public float length { get; }

    /// <inheritdoc/>
    public override bool isLooping => loop;

    /// <summary>True when the clip has humanoid curves (bones or hips offset).</summary>
    public bool isHumanMotion { get; private set; }

    internal int PathCurveCount => pathCurves.Count;

    /// <summary>Keys <paramref name="bone"/>'s rotation: Euler degrees (x pitch, y yaw, z roll) relative to its rest pose.</summary>
    public AnimationClip SetCurve(HumanBone bone, params ClipKey[] keys)
    {
        if (bone is < 0 or >= HumanBone.LastBone)
        {
            throw new ArgumentOutOfRangeException(nameof(bone), bone, "not a bone role");
        }
        boneCurves[(int)bone] = new Vector3Curve(keys, Period);
        isHumanMotion = true;
        return this;
    }

    /// <summary>Keys the hips' offset from rest in the character's axes (x right, y up, z forward), in hips heights.</summary>
    public AnimationClip SetHipsOffsetCurve(params ClipKey[] keys)
    {
        hipsCurve = new Vector3Curve(keys, Period);
        isHumanMotion = true;
        return this;
    }

    /// <summary>Keys the local position of the transform at <paramref name="path"/> ("" for the animated object, "Arm/Seat" below it).</summary>
    public AnimationClip SetPositionCurve(string path, params ClipKey[] keys)
    {
        Path(path).position = new Vector3Curve(keys, Period);
        return this;
    }

    /// <summary>Keys the local Euler rotation, in degrees, of the transform at <paramref name="path"/>.</summary>
    public AnimationClip SetRotationCurve(string path, params ClipKey[] keys)
    {
        Path(path).rotation = new Vector3Curve(keys, Period);
        return this;
    }

    /// <summary>True when <paramref name="bone"/> has a curve.</summary>
    public bool HasCurve(HumanBone bone) => boneCurves[(int)bone] is not null;

    internal string PathAt(int i) => pathCurves[i].path;

    private float Period => loop ? length : 0f;

    internal override float GetLength(Animator animator) => length;

    internal override void Sample(Animator animator, float normalizedTime, HumanPose into) => SampleHuman(normalizedTime * length, into);

    /// <summary>Writes the humanoid pose at <paramref name="seconds"/>; bones without curves get their rest.</summary>
    internal void SampleHuman(float seconds, HumanPose into)
    {
        var t = loop ? seconds : Mathf.Clamp(seconds, 0f, length);
        for (var i = 0; i < boneCurves.Length; i++)
        {
            var c = boneCurves[i];
            into.rotations[i] = c is null ? Quaternion.identity : Quaternion.Euler(c.Evaluate(t));
        }
        into.hipsOffset = hipsCurve?.Evaluate(t) ?? Vector3.zero;
    }

    /// <summary>Applies path curve <paramref name="i"/> at <paramref name="seconds"/> to <paramref name="target"/>.</summary>
    internal void SamplePath(int i, float seconds, Transform target)
    {
        var t = loop ? seconds : Mathf.Clamp(seconds, 0f, length);
        var curves = pathCurves[i];
        if (curves.position is not null)
        {
            target.localPosition = curves.position.Evaluate(t);
        }
        if (curves.rotation is not null)
        {
            target.localRotation = Quaternion.Euler(curves.rotation.Evaluate(t));
        }
    }

    private PathCurves Path(string path)
    {
        foreach (var p in pathCurves)
        {
            if (p.path == path)
            {
                return p;
            }
        }
        var added = new PathCurves(path);
        pathCurves.Add(added);
        return added;
    }

    /// <inheritdoc/>
    public override string ToString() => clipName;

    private sealed class PathCurves(string path)
    {
        public readonly string path = path;
        public Vector3Curve? position;
        public Vector3Curve? rotation;
    }
}
