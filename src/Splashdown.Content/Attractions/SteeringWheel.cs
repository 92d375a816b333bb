using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// A steering wheel in front of a seat and the grip that goes with it: hands at ten to two on its rim,
/// wrists just behind it so the mittens close round it. Positions are in the seat's axes.
/// </summary>
internal readonly struct SteeringWheel(Vector3 centre, float tilt, float radius)
{
    private Quaternion Tilt => Quaternion.Euler(tilt, 0f, 0f);

    /// <summary>Adds the rim, a spoke and a column down to <paramref name="columnEnd"/>, placed from the seat at <paramref name="seat"/>.</summary>
    public void Add(MeshBuilder b, Vector3 seat, Color rim, Color column, Vector3 columnEnd)
    {
        var c = seat + centre;
        var q = Tilt;
        Sculpt.Ring(b, c, radius, radius * 0.18f, rim, q, segments: 14, sides: 5);
        Sculpt.Limb(b, c + (q * new Vector3(-radius * 0.9f, 0f, 0f)), c + (q * new Vector3(radius * 0.9f, 0f, 0f)), radius * 0.12f, rim, 4);
        Sculpt.Ball(b, c, radius * 0.25f, column, 0);
        Sculpt.Limb(b, c, seat + columnEnd, radius * 0.2f, column, 5);
    }

    /// <summary>Hands on the rim at ten to two, feet on <paramref name="leftFoot"/> (mirrored for the right).</summary>
    public Grip Grip(Vector3 leftFoot, Vector3 footEuler)
    {
        var q = Tilt;
        // Forty degrees above the wheel's middle; the ring's local z runs up its face.
        var rimPoint = centre + (q * new Vector3(-radius * 0.77f, 0f, radius * 0.64f));
        var wrist = rimPoint + (q * new Vector3(0f, radius * 0.2f, -radius * 0.25f));
        return new Grip(wrist, new Vector3(tilt - 5f, 0f, -20f), leftFoot, footEuler);
    }
}
