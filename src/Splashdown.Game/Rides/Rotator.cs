using Splashdown.Engine;

namespace Splashdown.Game.Rides;

/// <summary>
/// Turns an object about the vertical by the curve's value times <see cref="speed"/> degrees every frame
/// (an increment per frame, not an angle), and keeps it level.
/// </summary>
public sealed class Rotator : Behaviour
{
    public AnimationCurve curve = new();
    public float speed;
    public float time;

    protected override void Update()
    {
        time += Time.deltaTime;
        var a = curve.Evaluate(time);
        var y = transform.eulerAngles.y;
        // Tilt is dropped every frame: a sign on a swaying post still stands upright.
        transform.rotation = Quaternion.Euler(0f, y + (a * speed), 0f);
    }
}
