namespace Splashdown.Engine;

/// <summary>
/// Fades and locks a whole branch of the UI. Alphas multiply down the hierarchy; a branch is interactable
/// and takes the pointer only when every group above it says so, unless a group ignores its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    /// <summary>Opacity of everything below, 0..1, multiplied with the groups above.</summary>
    public float alpha = 1f;

    /// <summary>False makes every control below non-interactable (drawn in its disabled look).</summary>
    public bool interactable = true;

    /// <summary>False lets the pointer pass through everything below to what lies underneath.</summary>
    public bool blocksRaycasts = true;

    /// <summary>True starts afresh here: the groups above no longer count.</summary>
    public bool ignoreParentGroups;

    /// <summary>
    /// The combined alpha, interactable and raycast flags at <paramref name="t"/> from every enabled group on it
    /// and above it, stopping after a group that ignores its parents.
    /// </summary>
    public static void GetEffective(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
    {
        alpha = 1f;
        interactable = true;
        blocksRaycasts = true;
        for (var x = t; x is not null; x = x.parent)
        {
            var g = x.gameObject.GetComponent<CanvasGroup>();
            if (g is null || !g.enabled)
            {
                continue;
            }
            alpha *= Mathf.Clamp01(g.alpha);
            interactable &= g.interactable;
            blocksRaycasts &= g.blocksRaycasts;
            if (g.ignoreParentGroups)
            {
                return;
            }
        }
    }
}
