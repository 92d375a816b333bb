using Splashdown.Engine;

namespace Splashdown.Content.Rides;

/// <summary>What a rider's hands hold on a seat.</summary>
internal enum SeatHold
{
    /// <summary>A padded bar across the lap.</summary>
    LapBar,

    /// <summary>A steering wheel (bumper cars).</summary>
    Wheel,

    /// <summary>Two grips beside the seat.</summary>
    Handles,
}

/// <summary>
/// Seats for riders, sized for the characters at the park's scale (a child 2.4 units tall). Every seat
/// is an empty object named "seat_NN" (two digits, counted through the whole ride from 01) placed where
/// the rider's hips go, +z the way the rider faces and +y the rider's up; under it "hand_l", "hand_r",
/// "foot_l" and "foot_r" mark where the hands hold and the feet rest (l is the rider's left, -x). The
/// seats sit under the moving part that carries them, so a figure parented there rides along.
/// </summary>
public static class RideSeats
{
    /// <summary>Name prefix of every seat object.</summary>
    public const string Prefix = "seat_";

    /// <summary>The names of a seat's four points: left hand, right hand, left foot, right foot.</summary>
    public static readonly string[] PointNames = ["hand_l", "hand_r", "foot_l", "foot_r"];

    /// <summary>Every seat of a ride model, in seat-number order.</summary>
    public static List<Transform> Find(GameObject ride)
    {
        var seats = new List<Transform>();
        Collect(ride.transform, seats);
        seats.Sort(static (a, b) => string.CompareOrdinal(a.gameObject.name, b.gameObject.name));
        return seats;
    }

    private static void Collect(Transform t, List<Transform> seats)
    {
        for (var i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (c.gameObject.name.StartsWith(Prefix, StringComparison.Ordinal))
            {
                seats.Add(c);
            }
            else
            {
                Collect(c, seats);
            }
        }
    }

    /// <summary>Creates seat <paramref name="number"/> under <paramref name="part"/> with its four points given in the seat's own space.</summary>
    internal static Transform Mark(Transform part, int number, Vector3 position, Quaternion rotation, Vector3 handL, Vector3 handR, Vector3 footL, Vector3 footR)
    {
        var seat = new GameObject(Prefix + number.ToString("00", System.Globalization.CultureInfo.InvariantCulture)).transform;
        seat.SetParent(part, false);
        seat.SetLocalPositionAndRotation(position, rotation);
        Vector3[] at = [handL, handR, footL, footR];
        for (var i = 0; i < 4; i++)
        {
            var p = new GameObject(PointNames[i]).transform;
            p.SetParent(seat, false);
            p.localPosition = at[i];
        }
        return seat;
    }

    /// <summary>
    /// A moulded bucket seat with its hold and footrest, added to <paramref name="b"/> (in the space of
    /// <paramref name="part"/>), and its seat object with hand and foot points under <paramref name="part"/>.
    /// </summary>
    internal static Transform Bucket(MeshBuilder b, Transform part, int number, Vector3 position, Quaternion rotation, Color colour, SeatHold hold, bool footrest = true, Vector3? feet = null)
    {
        b.PushTransform(position, rotation, Vector3.one);
        // Plain blocks: two hundred seats on a square add up, so each is a handful of faces.
        b.Box(new Vector3(0f, -0.09f, 0.02f), new Vector3(0.78f, 0.18f, 0.62f), colour);
        b.Box(new Vector3(0f, 0.42f, -0.34f), new Vector3(0.78f, 0.95f, 0.14f), Quaternion.Euler(-10f, 0f, 0f), colour);
        // Lap bars: the bar alone, on the seat's arms (their posts would double the faces for little).
        Vector3 handL, handR;
        switch (hold)
        {
            case SeatHold.Wheel:
                b.Box(new Vector3(0f, 0.28f, 0.56f), new Vector3(0.06f, 0.06f, 0.3f), Quaternion.Euler(-40f, 0f, 0f), RidePalette.Dark);
                b.Hoop(new Vector3(0f, 0.38f, 0.42f), Quaternion.Euler(-60f, 0f, 0f), 0.2f, 0.035f, RidePalette.Dark, 8, 3);
                handL = new Vector3(-0.19f, 0.4f, 0.41f);
                handR = new Vector3(0.19f, 0.4f, 0.41f);
                break;
            case SeatHold.Handles:
                foreach (var x in new[] { -0.45f, 0.45f })
                {
                    b.Box(new Vector3(x, 0.15f, 0.14f), new Vector3(0.07f, 0.34f, 0.07f), Quaternion.Euler(20f, 0f, 0f), RidePalette.Chrome);
                }
                handL = new Vector3(-0.45f, 0.3f, 0.2f);
                handR = new Vector3(0.45f, 0.3f, 0.2f);
                break;
            default:
                b.Box(new Vector3(0f, 0.36f, 0.34f), new Vector3(0.84f, 0.1f, 0.1f), RidePalette.Dark);
                handL = new Vector3(-0.19f, 0.42f, 0.34f);
                handR = new Vector3(0.19f, 0.42f, 0.34f);
                break;
        }
        if (footrest)
        {
            b.Box(new Vector3(0f, -0.56f, 0.45f), new Vector3(0.7f, 0.06f, 0.3f), RidePalette.Steel);
        }
        b.PopTransform();
        var f = feet ?? new Vector3(0f, -0.52f, 0.46f);
        return Mark(part, number, position, rotation, handL, handR, f + new Vector3(-0.14f, 0f, 0f), f + new Vector3(0.14f, 0f, 0f));
    }
}
