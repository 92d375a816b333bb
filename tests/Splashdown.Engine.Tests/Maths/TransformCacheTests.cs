/*
 * Drives a three-level chain of transforms through changes to its ancestors and checks that the
 * leaf's world values and HierarchyVersion keep up. The reads between changes matter: each one
 * gives the cache a chance to hold the current value, so the next change must invalidate it.
 * Batching the changes before one read would test much less.
 */
namespace Splashdown.Engine.Tests.Maths;

/// <summary>World values are cached per transform; these catch a cache that goes stale.</summary>
public sealed class TransformCacheTests : HostFixture
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

    [Fact]
    public void ChildWorldValues_FollowEveryKindOfAncestorChange()
    {
        var root = new GameObject("root").transform;
        var mid = new GameObject("mid").transform;
        var leaf = new GameObject("leaf").transform;
        mid.SetParent(root, false);
        leaf.SetParent(mid, false);
        leaf.localPosition = new Vector3(0f, 0f, 1f);
        Near(new Vector3(0f, 0f, 1f), leaf.position);

        root.localPosition = new Vector3(5f, 0f, 0f);
        Near(new Vector3(5f, 0f, 1f), leaf.position);

        // The leaf's local (0, 0, 1) turns to (1, 0, 0), so it sits at 5 + 1 = 6 along x. Doubling
        // the root's scale later stretches that offset but not the root's own position, giving 5 +
        // 2 = 7.
        mid.localRotation = Quaternion.Euler(0f, 90f, 0f);
        Near(new Vector3(6f, 0f, 0f), leaf.position);
        Near(Vector3.right, leaf.forward);

        root.localScale = new Vector3(2f, 2f, 2f);
        Near(new Vector3(7f, 0f, 0f), leaf.position);
        Near(new Vector3(2f, 2f, 2f), leaf.lossyScale);

        // A new parent, then the old one moving, must not drag the leaf along.
        var other = new GameObject("other").transform;
        leaf.SetParent(other, true);
        root.localPosition = new Vector3(-50f, 0f, 0f);
        Near(new Vector3(7f, 0f, 0f), leaf.position);
        other.localPosition = new Vector3(0f, 1f, 0f);
        Near(new Vector3(7f, 1f, 0f), leaf.position);
    }

    [Fact]
    public void HierarchyVersion_ChangesForEachAncestorChange_EvenWhileAlreadyStale()
    {
        var root = new GameObject("root").transform;
        var leaf = new GameObject("leaf").transform;
        leaf.SetParent(root, false);

        var seen = leaf.HierarchyVersion;
        root.localPosition = Vector3.one;
        var afterFirst = leaf.HierarchyVersion;
        Assert.NotEqual(seen, afterFirst);

        // Two changes with no read between them, then a read: still a change.
        root.localPosition = Vector3.zero;
        root.localPosition = Vector3.up;
        // Anyone who compares a stored version with the current one would miss a move if changes
        // to an already stale transform left the number alone.
        Assert.NotEqual(afterFirst, leaf.HierarchyVersion);

        var steady = leaf.HierarchyVersion;
        // Reading a world value may refresh the cache but must not count as a change.
        _ = leaf.position;
        Assert.Equal(steady, leaf.HierarchyVersion);
    }
}
