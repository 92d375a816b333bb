namespace Splashdown.Engine;

/// <summary>
/// Plays one clip on this object without a state machine: its path curves move the named child
/// transforms (props, ride parts), and its humanoid curves pose the bones found through
/// <see cref="avatar"/>. Runs in game time after the routines, like the animator.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private const int BoneCount = (int)HumanBone.LastBone;

    private readonly Transform?[] bones = new Transform?[BoneCount];
    private readonly Quaternion[] restRotations = new Quaternion[BoneCount];
    private readonly HumanPose pose = new();
    private Transform?[] pathTargets = [];
    private AnimationClip? boundClip;
    private Vector3 restHipsPosition;
    private float hipsHeight = 1f;
    private AnimationSystem? system;
    private bool playing;
    private bool started;

    /// <summary>The clip played.</summary>
    public AnimationClip? clip;

    /// <summary>Whether the clip starts playing when the component is first enabled.</summary>
    public bool playAutomatically = true;

    /// <summary>Playback speed multiplier.</summary>
    public float speed = 1f;

    /// <summary>What happens at the end of the clip.</summary>
    public AnimationWrapMode wrapMode = AnimationWrapMode.Default;

    /// <summary>Finds the bones for the clip's humanoid curves; null skips them.</summary>
    public Avatar? avatar = Avatar.Standard;

    /// <summary>True from <see cref="Play"/> until the clip ends (once) or <see cref="Stop"/>.</summary>
    public bool isPlaying => playing;

    /// <summary>Seconds into the clip.</summary>
    public float time { get; set; }

    /// <summary>Plays the clip from where it stands (from its start after <see cref="Stop"/> or an ending).</summary>
    public void Play()
    {
        if (clip is null)
        {
            Log.Error($"LegacyAnimation.Play: {name} has no clip");
            return;
        }
        playing = true;
    }

    /// <summary>Stops playing and rewinds the time to the start; the pose stays as it was.</summary>
    public void Stop()
    {
        playing = false;
        time = 0f;
    }

    /// <summary>Sets the time back to the start and shows the clip's first pose now.</summary>
    public void Rewind()
    {
        time = 0f;
        Sample();
    }

    /// <summary>Poses the object at the current time without advancing it.</summary>
    public void Sample()
    {
        if (clip is null)
        {
            return;
        }
        Bind();
        Apply(clip, time);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = AnimationSystem.Of(gameObject.Registry.Host);
        system.Add(this);
        if (!started)
        {
            started = true;
            if (playAutomatically && clip is not null)
            {
                playing = true;
            }
        }
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => system?.Remove(this);

    internal void Step(float dt)
    {
        if (!playing || clip is null)
        {
            return;
        }
        Bind();
        var length = clip.length;
        var mode = wrapMode == AnimationWrapMode.Default ? (clip.isLooping ? AnimationWrapMode.Loop : AnimationWrapMode.Once) : wrapMode;
        time += dt * speed;
        var at = time;
        switch (mode)
        {
            case AnimationWrapMode.Loop:
                time -= MathF.Floor(time / length) * length;
                at = time;
                break;
            case AnimationWrapMode.PingPong:
                time -= MathF.Floor(time / (2f * length)) * 2f * length;
                at = time <= length ? time : (2f * length) - time;
                break;
            case AnimationWrapMode.Once when time >= length:
                at = length;
                time = 0f;
                playing = false;
                break;
            default:
                at = Mathf.Clamp(time, 0f, length);
                break;
        }
        // Ping-pong and ClampForever sample a non-looping time; clamp so the curves never wrap.
        Apply(clip, mode == AnimationWrapMode.Loop ? at : Mathf.Clamp(at, 0f, length - 1e-5f));
    }

    private void Bind()
    {
        if (ReferenceEquals(boundClip, clip))
        {
            return;
        }
        boundClip = clip;
        if (clip is null)
        {
            return;
        }
        pathTargets = new Transform?[clip.PathCurveCount];
        for (var i = 0; i < pathTargets.Length; i++)
        {
            var path = clip.PathAt(i);
            pathTargets[i] = path.Length == 0 ? transform : transform.Find(path);
            if (pathTargets[i] is null)
            {
                Log.Warning($"LegacyAnimation on {name}: clip {clip.name} animates {path}, which is not below this object");
            }
        }
        if (!clip.isHumanMotion || avatar is null)
        {
            Array.Clear(bones);
            return;
        }
        var found = new Transform?[BoneCount];
        avatar.Bind(transform, found);
        for (var i = 0; i < BoneCount; i++)
        {
            if (found[i] is { } bone && !ReferenceEquals(bone, bones[i]))
            {
                restRotations[i] = bone.localRotation;
                if (i == (int)HumanBone.Hips)
                {
                    restHipsPosition = bone.localPosition;
                    var height = transform.InverseTransformPoint(bone.position).y;
                    hipsHeight = height > 1e-3f ? height : 1f;
                }
            }
            bones[i] = found[i];
        }
    }

    private void Apply(AnimationClip c, float seconds)
    {
        for (var i = 0; i < pathTargets.Length; i++)
        {
            var target = pathTargets[i];
            if (target is not null)
            {
                c.SamplePath(i, seconds, target);
            }
        }
        if (!c.isHumanMotion)
        {
            return;
        }
        c.SampleHuman(seconds, pose);
        for (var i = 0; i < BoneCount; i++)
        {
            var bone = bones[i];
            if (bone is not null && c.HasCurve((HumanBone)i))
            {
                bone.localRotation = restRotations[i] * pose.rotations[i];
            }
        }
        var hips = bones[(int)HumanBone.Hips];
        if (hips is not null)
        {
            hips.localPosition = restHipsPosition + (pose.hipsOffset * hipsHeight);
        }
    }
}
