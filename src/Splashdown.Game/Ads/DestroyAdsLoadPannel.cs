using Splashdown.Engine;

namespace Splashdown.Game.Ads;

/// <summary>A loading panel that removes itself 0.3 s after it is shown.</summary>
public sealed class DestroyAdsLoadPannel : Behaviour
{
    protected override void OnEnable() => Destroy(gameObject, 0.3f);
}
