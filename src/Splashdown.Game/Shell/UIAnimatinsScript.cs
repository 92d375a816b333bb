using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Shell;

/// <summary>Menu decoration settings kept with the scene; it animates nothing.</summary>
public sealed class UIAnimatinsScript : Behaviour
{
    public EaseType easeType;
    public LoopType loopType;
    public GameObject[] UI_Elements = [];
    public float rotatinAmount;
    public float _time;
}
