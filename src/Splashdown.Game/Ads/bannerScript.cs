using Splashdown.Engine;

namespace Splashdown.Game.Ads;

/// <summary>Holds the banner placeholder image.</summary>
public sealed class bannerScript : Behaviour
{
    public GameObject bannerImage = null!;

    public void HideBannerImage() => bannerImage.SetActive(false);
}
