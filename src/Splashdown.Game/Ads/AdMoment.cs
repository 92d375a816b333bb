using Splashdown.Engine;

namespace Splashdown.Game.Ads;

/// <summary>Shows the screen's ad panel once the screen has started, after every object of the scene woke.</summary>
public sealed class AdMoment : Behaviour
{
    /// <summary>The inactive panel whose ad caller runs when it is shown.</summary>
    public GameObject panel = null!;

    protected override void Start() => panel.SetActive(true);
}
