using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// One of the park's giant swings, about 10 long, 5 wide and 9 high: a candy-striped A-frame whose top bar
/// carries three chairs on long chains, swinging along z. The root stands on the ground and carries a
/// <see cref="LegacyAnimation"/> playing the swing: ±<see cref="Amplitude"/> degrees every <see cref="Period"/>
/// seconds, looping from the first frame; rewinding it starts a swing from the bottom. Parts:
/// <list type="bullet">
/// <item>"Frame": legs, top bar, pennants and base plates, one mesh.</item>
/// <item>"Pivot": on the top bar's axis, turned about x by the clip (the chairs go out toward -z first); it draws the chains, chairs and foot bars.</item>
/// <item>"Pivot/Seat0", "Pivot/Seat1", "Pivot/Seat2": the chairs, left to right (see <see cref="RiderPoints"/>), hands on
/// the chains at shoulder height, feet on the foot bar. Seat 1, in the middle, suits the player; the others suit the swing's riders.</item>
/// <item>"Pivot/CameraMount": behind and above the middle chair, looking forward; a camera put there rides along.</item>
/// </list>
/// </summary>
public static class SwingRideModel
{
    /// <summary>The frame part.</summary>
    public const string Frame = "Frame";

    /// <summary>The swinging part.</summary>
    public const string Pivot = "Pivot";

    /// <summary>Where a ride camera goes, below the pivot.</summary>
    public const string CameraMount = "Pivot/CameraMount";

    /// <summary>How many chairs hang from the bar.</summary>
    public const int SeatCount = 3;

    /// <summary>Greatest swing either way, in degrees.</summary>
    public const float Amplitude = 48f;

    /// <summary>Seconds of one swing there and back.</summary>
    public const float Period = 4.2f;

    /// <summary>Height of the top bar's axis.</summary>
    public const float PivotHeight = 8.3f;

    private const float Chain = 6.2f;
    private const float Spacing = 1.4f;
    private static readonly Color Red = Color.FromHex("#FF3B47");
    private static readonly Color Yellow = Color.FromHex("#FFD23F");
    private static readonly Color Steel = Color.FromHex("#D9E3EE");
    private static readonly Color[] Chairs = [Color.FromHex("#2F8CFF"), Color.FromHex("#2ED47A"), Color.FromHex("#FF7A2F")];

    private static readonly Lazy<AnimationClip> Swing = new(() =>
        new AnimationClip("Swing", Period, loop: true).SetRotationCurve(
            Pivot,
            new ClipKey(0f, 0f, 0f, 0f),
            new ClipKey(Period * 0.25f, Amplitude, 0f, 0f),
            new ClipKey(Period * 0.5f, 0f, 0f, 0f),
            new ClipKey(Period * 0.75f, -Amplitude, 0f, 0f)));

    /// <summary>The seat names, left to right.</summary>
    public static IReadOnlyList<string> Seats { get; } = ["Pivot/Seat0", "Pivot/Seat1", "Pivot/Seat2"];

    /// <summary>
    /// Builds the swing under <paramref name="parent"/> (local placement zero) and returns its root, "Swing", its clip
    /// <paramref name="phase"/> seconds in, so neighbouring swings need not swing in step. Works inside <see cref="Template.Create"/> too.
    /// </summary>
    public static GameObject Create(Transform? parent = null, float phase = 0f)
    {
        var root = new GameObject("Swing");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        ModelParts.Drawn(t, Frame, MeshCache.Get("Swing.Frame", BuildFrame), AttractionMaterials.Paint);
        var pivot = ModelParts.Drawn(t, Pivot, MeshCache.Get("Swing.Pivot", BuildPivot), AttractionMaterials.Paint, new Vector3(0f, PivotHeight, 0f), Quaternion.identity).transform;
        var grip = new Grip(new Vector3(-0.48f, 1.15f, 0.04f), new Vector3(0f, 0f, 180f), new Vector3(-0.2f, -0.45f, 0.45f), new Vector3(-10f, 0f, 0f));
        for (var i = 0; i < SeatCount; i++)
        {
            ModelParts.Seat(pivot, SeatAt(i), Quaternion.identity, grip, RiderPoints.Seat + i.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        ModelParts.Point(pivot, "CameraMount", new Vector3(0f, -Chain + 3.4f, -3.6f), Quaternion.Euler(22f, 0f, 0f));

        var swing = root.AddComponent<LegacyAnimation>();
        swing.clip = Swing.Value;
        swing.time = phase;
        return root;
    }

    private static Vector3 SeatAt(int i) => new((i - 1) * Spacing, -Chain, 0f);

    private static Mesh BuildFrame()
    {
        var b = new MeshBuilder();
        foreach (var side in new[] { -1f, 1f })
        {
            var top = new Vector3(side * 2.25f, PivotHeight + 0.1f, 0f);
            foreach (var z in new[] { -3.4f, 3.4f })
            {
                var foot = new Vector3(side * 2.3f, 0f, z);
                // Candy stripes up each leg.
                for (var k = 0; k < 6; k++)
                {
                    var a = Vector3.Lerp(foot, top, k / 6f);
                    var c = Vector3.Lerp(foot, top, (k + 1) / 6f);
                    Sculpt.Limb(b, a, c, 0.18f, k % 2 == 0 ? Red : Color.white, 8);
                }
                Sculpt.Block(b, foot + new Vector3(0f, 0.08f, 0f), new Vector3(0.6f, 0.16f, 0.9f), 0.05f, Steel);
            }
            Sculpt.Ball(b, top + new Vector3(0f, 0.2f, 0f), 0.3f, Yellow, 1);
            // A cross brace low down keeps each A steady.
            Sculpt.Limb(b, new Vector3(side * 2.29f, 2.0f, -2.6f), new Vector3(side * 2.29f, 2.0f, 2.6f), 0.09f, Yellow, 6);
        }
        Sculpt.Limb(b, new Vector3(-2.3f, PivotHeight, 0f), new Vector3(2.3f, PivotHeight, 0f), 0.2f, Yellow, 10);
        // Pennants along the bar.
        for (var i = 0; i < 7; i++)
        {
            var x = -2.1f + (i * 0.7f);
            var c = i % 3 == 0 ? Red : i % 3 == 1 ? Color.FromHex("#2F8CFF") : Color.FromHex("#2ED47A");
            Sculpt.Slab(b, [new Vector2(-0.25f, 0f), new Vector2(0.25f, 0f), new Vector2(0f, -0.55f)], 0.03f, new Vector3(x, PivotHeight + 0.55f, 0f), c);
        }
        return b.ToMesh("SwingFrame");
    }

    private static Mesh BuildPivot()
    {
        var b = new MeshBuilder();
        // A hub round the bar, then per chair two chains, the chair, a safety bar and a foot bar.
        Sculpt.Frustum(b, Vector3.zero, 0.28f, 0.28f, 4.0f, Steel, 10, Quaternion.Euler(0f, 0f, 90f));
        for (var i = 0; i < SeatCount; i++)
        {
            var seat = SeatAt(i);
            var chair = Chairs[i];
            foreach (var side in new[] { -1f, 1f })
            {
                var low = seat + new Vector3(side * 0.5f, 0.1f, 0f);
                Sculpt.Limb(b, new Vector3(low.x, 0f, 0f), low, 0.05f, Steel, 5);
                Sculpt.Ball(b, low, 0.08f, Steel, 0);
                Sculpt.Limb(b, seat + new Vector3(side * 0.5f, 0.1f, 0f), seat + new Vector3(side * 0.3f, -0.45f, 0.5f), 0.04f, Steel, 4);
            }
            Sculpt.Block(b, seat + new Vector3(0f, -0.1f, 0f), new Vector3(1.0f, 0.2f, 0.8f), 0.08f, chair);
            Sculpt.Block(b, seat + new Vector3(0f, 0.45f, -0.42f), new Vector3(1.0f, 0.9f, 0.14f), 0.06f, chair, Quaternion.Euler(-8f, 0f, 0f));
            Sculpt.Limb(b, seat + new Vector3(-0.3f, -0.45f, 0.5f), seat + new Vector3(0.3f, -0.45f, 0.5f), 0.04f, Yellow, 5);
            Sculpt.Rod(b, [seat + new Vector3(-0.5f, 0.55f, 0f), seat + new Vector3(-0.5f, 0.55f, 0.55f), seat + new Vector3(0.5f, 0.55f, 0.55f), seat + new Vector3(0.5f, 0.55f, 0f)], 0.04f, Yellow, 5);
        }
        return b.ToMesh("SwingPivot");
    }
}
