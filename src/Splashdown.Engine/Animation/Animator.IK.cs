namespace Splashdown.Engine;

public sealed partial class Animator
{
    private const int GoalCount = 4;

    private readonly Vector3[] goalPositions = new Vector3[GoalCount];
    private readonly Quaternion[] goalRotations = [Quaternion.identity, Quaternion.identity, Quaternion.identity, Quaternion.identity];
    private readonly float[] goalPositionWeights = new float[GoalCount];
    private readonly float[] goalRotationWeights = new float[GoalCount];
    private readonly Vector3[] hintPositions = new Vector3[GoalCount];
    private readonly float[] hintWeights = new float[GoalCount];
    private readonly Quaternion[] boneOverrides = new Quaternion[BoneCount];
    private readonly bool[] hasBoneOverride = new bool[BoneCount];
    private bool anyBoneOverride;
    private Vector3 lookAtPosition;
    private float lookAtWeight;
    private float lookAtBodyWeight;
    private float lookAtHeadWeight = 1f;
    private float lookAtClampWeight = 0.5f;

    /// <summary>World position the hand or foot reaches for. Goals and weights hold until changed.</summary>
    public void SetIKPosition(AvatarIKGoal goal, Vector3 goalPosition) => goalPositions[GoalIndex(goal)] = goalPosition;

    /// <summary>0 keeps the clip's limb, 1 reaches the goal position fully.</summary>
    public void SetIKPositionWeight(AvatarIKGoal goal, float value) => goalPositionWeights[GoalIndex(goal)] = Mathf.Clamp01(value);

    /// <summary>World rotation the hand or foot bone takes.</summary>
    public void SetIKRotation(AvatarIKGoal goal, Quaternion goalRotation) => goalRotations[GoalIndex(goal)] = goalRotation;

    /// <summary>0 keeps the clip's hand or foot rotation, 1 takes the goal rotation fully.</summary>
    public void SetIKRotationWeight(AvatarIKGoal goal, float value) => goalRotationWeights[GoalIndex(goal)] = Mathf.Clamp01(value);

    /// <summary>The goal position last set for this hand or foot (world space); zero until set.</summary>
    public Vector3 GetIKPosition(AvatarIKGoal goal) => goalPositions[GoalIndex(goal)];

    /// <summary>The position weight last set for this goal, 0..1.</summary>
    public float GetIKPositionWeight(AvatarIKGoal goal) => goalPositionWeights[GoalIndex(goal)];

    /// <summary>The goal rotation last set for this hand or foot (world space); identity until set.</summary>
    public Quaternion GetIKRotation(AvatarIKGoal goal) => goalRotations[GoalIndex(goal)];

    /// <summary>The rotation weight last set for this goal, 0..1.</summary>
    public float GetIKRotationWeight(AvatarIKGoal goal) => goalRotationWeights[GoalIndex(goal)];

    /// <summary>World point the knee or elbow bends toward.</summary>
    public void SetIKHintPosition(AvatarIKHint hint, Vector3 hintPosition) => hintPositions[HintIndex(hint)] = hintPosition;

    /// <summary>0 bends the joint the way the clip does, 1 toward the hint.</summary>
    public void SetIKHintPositionWeight(AvatarIKHint hint, float value) => hintWeights[HintIndex(hint)] = Mathf.Clamp01(value);

    /// <summary>World point the head turns to face.</summary>
    public void SetLookAtPosition(Vector3 lookAt) => lookAtPosition = lookAt;

    /// <summary>
    /// How much the character looks at the look-at point: <paramref name="weight"/> overall, shared
    /// between the chest (<paramref name="bodyWeight"/>) and the head (<paramref name="headWeight"/>);
    /// <paramref name="clampWeight"/> 0 lets the head turn all the way, 1 not at all.
    /// </summary>
    public void SetLookAtWeight(float weight, float bodyWeight = 0f, float headWeight = 1f, float eyesWeight = 0f, float clampWeight = 0.5f)
    {
        lookAtWeight = Mathf.Clamp01(weight);
        lookAtBodyWeight = Mathf.Clamp01(bodyWeight);
        lookAtHeadWeight = Mathf.Clamp01(headWeight);
        lookAtClampWeight = Mathf.Clamp01(clampWeight);
    }

    /// <summary>
    /// Replaces <paramref name="bone"/>'s local rotation for this frame's pose, before the limb goals
    /// are solved. Call it from <see cref="Behaviour.OnAnimatorIK"/>; it lasts one frame.
    /// </summary>
    public void SetBoneLocalRotation(HumanBone bone, Quaternion rotation)
    {
        if (bone is < 0 or >= HumanBone.LastBone)
        {
            return;
        }
        boneOverrides[(int)bone] = rotation;
        hasBoneOverride[(int)bone] = true;
        anyBoneOverride = true;
    }

    private static int GoalIndex(AvatarIKGoal goal) => (uint)goal < GoalCount ? (int)goal : throw new ArgumentOutOfRangeException(nameof(goal));

    private static int HintIndex(AvatarIKHint hint) => (uint)hint < GoalCount ? (int)hint : throw new ArgumentOutOfRangeException(nameof(hint));

    private void RunIKPass()
    {
        var components = gameObject.components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b && b.LiveEnabled && b.Hooks.OnAnimatorIK)
            {
                try
                {
                    b.OnAnimatorIK(0);
                }
                catch (Exception e)
                {
                    Log.Exception(e, $"{b.GetType().Name}.OnAnimatorIK on {b.name}");
                }
            }
        }
        if (anyBoneOverride)
        {
            ApplyBoneOverrides();
        }
        if (lookAtWeight > 0f)
        {
            SolveLookAt();
        }
        for (var g = 0; g < GoalCount; g++)
        {
            if (goalPositionWeights[g] > 0f || goalRotationWeights[g] > 0f)
            {
                SolveLimb(g);
            }
        }
    }

    private void ApplyBoneOverrides()
    {
        for (var i = 0; i < BoneCount; i++)
        {
            if (hasBoneOverride[i])
            {
                hasBoneOverride[i] = false;
                var bone = bones[i];
                if (bone is not null)
                {
                    bone.localRotation = boneOverrides[i];
                }
            }
        }
        anyBoneOverride = false;
    }

    private void SolveLookAt()
    {
        var maxDegrees = 180f * (1f - lookAtClampWeight);
        var chest = bones[(int)HumanBone.Chest];
        if (chest is not null && lookAtBodyWeight > 0f)
        {
            // The chest turns at most half way; the head does the rest.
            TurnToward(chest, lookAtWeight * lookAtBodyWeight * 0.5f, maxDegrees * 0.5f);
        }
        var head = bones[(int)HumanBone.Head];
        if (head is not null && lookAtHeadWeight > 0f)
        {
            TurnToward(head, lookAtWeight * lookAtHeadWeight, maxDegrees);
        }
    }

    private void TurnToward(Transform bone, float weight, float maxDegrees)
    {
        var facing = bone.rotation * Vector3.forward;
        var wanted = lookAtPosition - bone.position;
        if (wanted.sqrMagnitude < 1e-8f)
        {
            return;
        }
        var turn = Quaternion.FromToRotation(facing, wanted);
        var angle = Quaternion.Angle(Quaternion.identity, turn);
        if (angle > maxDegrees && angle > 1e-3f)
        {
            turn = Quaternion.SlerpUnclamped(Quaternion.identity, turn, maxDegrees / angle);
        }
        bone.rotation = Quaternion.Slerp(Quaternion.identity, turn, weight) * bone.rotation;
    }

    private void SolveLimb(int goal)
    {
        // Goals run LeftFoot, RightFoot, LeftHand, RightHand; each limb's roles are upper, lower, end.
        var upperRole = goal switch
        {
            0 => HumanBone.LeftUpperLeg,
            1 => HumanBone.RightUpperLeg,
            2 => HumanBone.LeftUpperArm,
            _ => HumanBone.RightUpperArm,
        };
        var upper = bones[(int)upperRole];
        var lower = bones[(int)upperRole + 1];
        var end = bones[(int)upperRole + 2];
        if (upper is null || lower is null || end is null)
        {
            return;
        }
        var positionWeight = goalPositionWeights[goal];
        if (positionWeight > 0f)
        {
            var target = Vector3.Lerp(end.position, goalPositions[goal], positionWeight);
            var hint = DefaultHint(upper, lower, end, isLeg: goal < 2);
            if (hintWeights[goal] > 0f)
            {
                hint = Vector3.Lerp(hint, hintPositions[goal], hintWeights[goal]);
            }
            TwoBoneIK.Solve(upper, lower, end, target, hint);
        }
        var rotationWeight = goalRotationWeights[goal];
        if (rotationWeight > 0f)
        {
            end.rotation = Quaternion.Slerp(end.rotation, goalRotations[goal], rotationWeight);
        }
    }

    /// <summary>A point the middle joint bends toward: the clip's own bend, or knees forward and elbows back.</summary>
    private Vector3 DefaultHint(Transform upper, Transform lower, Transform end, bool isLeg)
    {
        var a = upper.position;
        var b = lower.position;
        var c = end.position;
        var axis = c - a;
        var bend = b - a - Vector3.Project(b - a, axis);
        var reach = (b - a).magnitude;
        if (bend.sqrMagnitude < reach * reach * 0.0025f)
        {
            bend = isLeg ? transform.forward : -transform.forward;
        }
        return b + (bend.normalized * reach);
    }
}
