namespace Splashdown.Engine;

/// <summary>
/// Plays a controller's states on a humanoid rig. Each frame, after the updates, delayed calls and
/// routines: the state machine advances in game time, the clips are sampled and cross-faded onto
/// the bones, then behaviours on this object get <see cref="Behaviour.OnAnimatorIK"/> and the IK goals
/// they set are solved. Parameters belong to the animator, so swapping controllers keeps them.
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly ParameterTable parameters = new();
    private AnimatorController? controller;
    private Avatar? avatarValue = Avatar.Standard;
    private AnimationSystem? system;

    /// <summary>Playback speed multiplier for every state; 0 holds the pose.</summary>
    public float speed = 1f;

    /// <summary>Which clock the animator runs on.</summary>
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;

    /// <summary>
    /// The state machine played. Swapping it keeps every parameter value, adds the new controller's
    /// missing parameters at their defaults, and starts its default state on the next frame.
    /// </summary>
    public AnimatorController? runtimeAnimatorController
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value))
            {
                return;
            }
            controller = value;
            if (value is not null)
            {
                foreach (var p in value.parameters)
                {
                    parameters.Declare(p.nameHash, p.name, p.type, p.defaultValue);
                }
            }
            ResetStates();
        }
    }

    /// <summary>
    /// Maps bone roles to this object's transforms by name (the standard rig's names unless set).
    /// Setting it rebinds the bones before the next frame's pose; null leaves the bones alone.
    /// </summary>
    public Avatar? avatar
    {
        get => avatarValue;
        set
        {
            avatarValue = value;
            bound = false;
        }
    }

    /// <summary>True when an avatar is set and its hips were found under this object.</summary>
    public bool isHuman
    {
        get
        {
            EnsureBound();
            return bones[(int)HumanBone.Hips] is not null;
        }
    }

    /// <summary>Number of layers; this animator has the base layer only.</summary>
    public int layerCount => 1;

    /// <summary>Height of the hips above this object at rest, in world units; clip hips offsets scale by it.</summary>
    public float humanScale
    {
        get
        {
            EnsureBound();
            return hipsHeight;
        }
    }

    /// <summary>
    /// A stable id for a state or parameter name, for the id overloads (no hashing per call).
    /// A leading "Base Layer." is ignored, so full and short state names give the same id.
    /// </summary>
    public static int StringToHash(string name)
    {
        var s = name.AsSpan();
        if (s.StartsWith("Base Layer.", StringComparison.Ordinal))
        {
            s = s[11..];
        }
        // FNV-1a over the UTF-16 units: cheap, no allocation, stable across runs.
        var h = 2166136261u;
        foreach (var c in s)
        {
            h = unchecked((h ^ c) * 16777619u);
        }
        return unchecked((int)h);
    }

    /// <summary>The transform bound to <paramref name="bone"/>, or null (for attaching hats and props).</summary>
    public Transform? GetBoneTransform(HumanBone bone)
    {
        if (bone is < 0 or >= HumanBone.LastBone)
        {
            return null;
        }
        EnsureBound();
        return bones[(int)bone];
    }

    /// <summary>Finds the bones again (after the rig under this object was rebuilt or replaced).</summary>
    public void Rebind()
    {
        bound = false;
        EnsureBound();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        system = AnimationSystem.Of(gameObject.Registry.Host);
        system.Add(this);
    }

    /// <inheritdoc/>
    protected internal override void OnDisable() => system?.Remove(this);

    /// <inheritdoc/>
    protected internal override void CopyFrom(Component source, CloneMap map)
    {
        var other = (Animator)source;
        avatarValue = other.avatarValue;
        runtimeAnimatorController = other.controller;
        parameters.CopyFrom(other.parameters);
    }

    /// <summary>Advances and poses this animator by <paramref name="gameDelta"/> (scaled) or <paramref name="realDelta"/> seconds.</summary>
    internal void Evaluate(float gameDelta, float realDelta)
    {
        if (controller is null)
        {
            return;
        }
        var dt = (updateMode == AnimatorUpdateMode.UnscaledTime ? realDelta : gameDelta) * speed;
        EnsureBound();
        AdvanceStates(dt);
        SamplePose();
        WritePose();
        RunIKPass();
    }
}
