using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// Runs a material through its frames at <see cref="speed"/> frames per second; each frame is the main
/// texture and the glow, so lit bulbs shine. A negative speed runs the frames backwards.
/// </summary>
public sealed class LightAnimator : Behaviour
{
    public float speed;
    public Material material = null!;
    public Texture[] textures = [];
    public float frameTime;

    protected override void Update()
    {
        if (textures.Length == 0)
        {
            return;
        }
        frameTime += Time.deltaTime * speed;
        // Whole frames in float: an int cast would overflow on a counter left running for ages.
        var i = (int)(MathF.Truncate(MathF.Abs(frameTime)) % textures.Length);
        material.mainTexture = textures[i];
        material.SetTexture("_Illum", textures[i]);
    }
}
