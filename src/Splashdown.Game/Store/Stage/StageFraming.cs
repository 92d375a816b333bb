using Splashdown.Engine;
using Splashdown.Game.Ambience;

namespace Splashdown.Game.Store;

/// <summary>
/// Frames whichever rider stands on the stage: the camera eases up and back for tall Santa and
/// in again for the kids, so every rider fills the stage from sandals to hat.
/// </summary>
public sealed class StageFraming : Behaviour
{
    public CameraDrift drift = null!;

    /// <summary>The riders on the stage, in character order.</summary>
    public GameObject[] riders = [];

    /// <summary>Height of each rider's eyes-to-hat framing point above the stage, in metres.</summary>
    public float[] focusHeights = [];

    /// <summary>Camera distance for each rider, as a multiple of the starting distance.</summary>
    public float[] zooms = [];

    /// <summary>Height of the turntable top.</summary>
    public Vector3 stageTop;

    /// <summary>How fast the framing eases, per second.</summary>
    public float rate = 4f;

    protected override void LateUpdate()
    {
        var i = 0;
        for (var k = 0; k < riders.Length; k++)
        {
            if (riders[k].activeSelf)
            {
                i = k;
                break;
            }
        }
        var t = 1f - MathF.Exp(-rate * Time.unscaledDeltaTime);
        drift.focus = Vector3.Lerp(drift.focus, stageTop + new Vector3(0f, focusHeights[i], 0f), t);
        drift.zoom = Mathf.Lerp(drift.zoom, zooms[i], t);
    }
}
