namespace Splashdown.Engine;

/// <summary>Local-to-world matrices of transforms, composed up the parent chain (keeps skew from scaled, rotated parents).</summary>
internal static class WorldMatrix
{
    public static Matrix4x4 Of(Transform t)
    {
        var m = Matrix4x4.TRS(t.localPosition, t.localRotation, t.localScale);
        for (var p = t.parent; p is not null; p = p.parent)
        {
            m = Matrix4x4.TRS(p.localPosition, p.localRotation, p.localScale) * m;
        }
        return m;
    }
}
