namespace Splashdown.Engine;

/// <summary>Analytic two-bone IK: turns a limb's upper and middle bones so its end meets a target.</summary>
public static class TwoBoneIK
{
    /// <summary>
    /// Turns <paramref name="upper"/> and <paramref name="middle"/> so that <paramref name="end"/> reaches
    /// <paramref name="target"/>, bending the middle joint toward <paramref name="hint"/>. A target out of
    /// reach gets the limb stretched straight toward it. Returns whether the target was within reach.
    /// </summary>
    public static bool Solve(Transform upper, Transform middle, Transform end, Vector3 target, Vector3 hint)
    {
        var a = upper.position;
        var b = middle.position;
        var c = end.position;
        var upperLength = (b - a).magnitude;
        var lowerLength = (c - b).magnitude;
        var toTarget = target - a;
        var distance = toTarget.magnitude;
        if (upperLength < 1e-5f || lowerLength < 1e-5f || distance < 1e-5f)
        {
            return false;
        }
        var dir = toTarget / distance;
        var longest = upperLength + lowerLength;
        var shortest = MathF.Abs(upperLength - lowerLength);
        var reachable = distance <= longest && distance >= shortest;
        // A hair short of straight keeps the bend plane defined.
        var reach = Mathf.Clamp(distance, shortest + (longest * 1e-4f), longest * (1f - 1e-5f));

        var cosUpper = Mathf.Clamp(((upperLength * upperLength) + (reach * reach) - (lowerLength * lowerLength)) / (2f * upperLength * reach), -1f, 1f);
        var sinUpper = MathF.Sqrt(MathF.Max(0f, 1f - (cosUpper * cosUpper)));
        var pole = BendDirection(hint - a, b - a, dir);
        var newMiddle = a + (dir * (upperLength * cosUpper)) + (pole * (upperLength * sinUpper));
        var newEnd = a + (dir * reach);

        upper.rotation = Quaternion.FromToRotation(b - a, newMiddle - a) * upper.rotation;
        var middleNow = middle.position;
        middle.rotation = Quaternion.FromToRotation(end.position - middleNow, newEnd - middleNow) * middle.rotation;
        return reachable;
    }

    /// <summary>The unit direction, square to the reach, that the middle joint moves toward.</summary>
    private static Vector3 BendDirection(Vector3 toHint, Vector3 toMiddle, Vector3 dir)
    {
        var pole = toHint - (dir * Vector3.Dot(toHint, dir));
        if (pole.sqrMagnitude < 1e-8f)
        {
            pole = toMiddle - (dir * Vector3.Dot(toMiddle, dir));
        }
        if (pole.sqrMagnitude < 1e-8f)
        {
            pole = Vector3.Cross(dir, MathF.Abs(dir.y) < 0.9f ? Vector3.up : Vector3.right);
        }
        return pole.normalized;
    }
}
