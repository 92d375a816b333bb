using System.Globalization;
using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Content.Attractions;

/// <summary>
/// The swing carousel, 16 across and 12 high: a striped tower on a round deck, a turning top and twelve
/// chairs on long chains. The root stands on the ground and carries a <see cref="LegacyAnimation"/> that runs
/// the ride over and over: <see cref="CycleSeconds"/> seconds of standing, spinning up, flying at full speed
/// (a turn every six seconds, the chairs out at <see cref="FlyingTilt"/> degrees), slowing and standing again.
/// Parts:
/// <list type="bullet">
/// <item>"Tower": deck, steps, column and lights, one mesh.</item>
/// <item>"Top": the canopy, turned about y by the clip.</item>
/// <item>"Top/Chain00" to "Top/Chain11": each chair with its chains, hung from the rim of the top and tilted outward
/// by the clip as the speed builds; "Top/ChainNN/Seat" is its seat (see <see cref="RiderPoints"/>), the rider facing the
/// way the chair travels, hands on the chains, feet on the foot bar. Chair 0 suits the player.</item>
/// <item>"Top/Chain00/CameraMount": behind and above the player's chair; a camera put there flies with it.</item>
/// </list>
/// </summary>
public static class SwingCarouselModel
{
    /// <summary>The still part.</summary>
    public const string Tower = "Tower";

    /// <summary>The turning part.</summary>
    public const string Top = "Top";

    /// <summary>Where a ride camera goes, below the root.</summary>
    public const string CameraMount = "Top/Chain00/CameraMount";

    /// <summary>How many chairs hang from the top.</summary>
    public const int ChairCount = 12;

    /// <summary>Seconds of one ride, standing to standing.</summary>
    public const float CycleSeconds = 34f;

    /// <summary>How far the chains lean out at full speed, in degrees.</summary>
    public const float FlyingTilt = 32f;

    /// <summary>Degrees a second the top turns at full speed.</summary>
    public const float FullSpeed = 60f;

    private const float TopHeight = 9.2f;
    private const float HangRadius = 3.6f;
    private const float HangDrop = 0.35f;
    private const float Chain = 7.2f;

    // The ride's timetable: spin-up from 3 s, full speed from 8 s, slowing from 27 s, standing from 32 s.
    private const float SpinUp = 3f;
    private const float Ramp = 5f;
    private const float SlowDown = 27f;

    private static readonly Color[] Chairs =
    [
        Color.FromHex("#FF3B47"), Color.FromHex("#FFD23F"), Color.FromHex("#2F8CFF"), Color.FromHex("#2ED47A"),
        Color.FromHex("#A45BFF"), Color.FromHex("#FF7A2F"),
    ];

    private static readonly Color Steel = Color.FromHex("#D9E3EE");

    private static readonly Lazy<AnimationClip> Ride = new(BuildRide);

    /// <summary>The chain name of chair <paramref name="i"/> (0 to 11), below the root.</summary>
    public static string ChainPath(int i) => Top + "/Chain" + i.ToString("00", CultureInfo.InvariantCulture);

    /// <summary>The seat of chair <paramref name="i"/> (0 to 11), below the root.</summary>
    public static string SeatPath(int i) => ChainPath(i) + "/" + RiderPoints.Seat;

    /// <summary>Builds the carousel under <paramref name="parent"/> (local placement zero) and returns its root, "SwingCarousel". Works inside <see cref="Template.Create"/> too.</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var root = new GameObject("SwingCarousel");
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        var t = root.transform;
        var paint = AttractionMaterials.Paint;
        ModelParts.Drawn(t, Tower, MeshCache.Get("Carousel.Tower", BuildTower), paint);
        var top = ModelParts.Drawn(t, Top, MeshCache.Get("Carousel.Top", BuildTop), paint, new Vector3(0f, TopHeight, 0f), Quaternion.identity).transform;
        // Hands where the chains pass the shoulders; the chains meet at the hanging point above.
        var handHeight = 1.15f;
        var handX = 0.5f * (1f - ((handHeight + 0.1f) / Chain));
        var grip = new Grip(new Vector3(-handX, handHeight, 0.02f), new Vector3(0f, 0f, 180f), new Vector3(-0.2f, -0.45f, 0.45f), new Vector3(-10f, 0f, 0f));
        for (var i = 0; i < ChairCount; i++)
        {
            var angle = ChainAngle(i);
            var paintIndex = i % Chairs.Length;
            var mesh = MeshCache.Get("Carousel.Chair" + paintIndex.ToString(CultureInfo.InvariantCulture), () => BuildChair(Chairs[paintIndex]));
            var chain = ModelParts.Drawn(top, "Chain" + i.ToString("00", CultureInfo.InvariantCulture), mesh, paint, HangPoint(angle), Quaternion.Euler(0f, angle, 0f)).transform;
            // The chair faces the way it travels: the top turns clockwise from above, carrying the chair toward its local -z.
            ModelParts.Seat(chain, new Vector3(0f, -Chain, 0f), Quaternion.Euler(0f, 180f, 0f), grip);
            if (i == 0)
            {
                ModelParts.Point(chain, "CameraMount", new Vector3(0f, -Chain + 3f, 3.2f), Quaternion.Euler(25f, 180f, 0f));
            }
        }
        var ride = root.AddComponent<LegacyAnimation>();
        ride.clip = Ride.Value;
        ride.wrapMode = AnimationWrapMode.Loop;
        return root;
    }

    private static float ChainAngle(int i) => i * 360f / ChairCount;

    // Local +x of a chain turned by its angle points straight out from the tower.
    private static Vector3 HangPoint(float angle) =>
        new(HangRadius * MathF.Cos(angle * Mathf.Deg2Rad), -HangDrop, -HangRadius * MathF.Sin(angle * Mathf.Deg2Rad));

    /// <summary>How fast the top turns at <paramref name="t"/> seconds into the ride, 0 to 1 of full speed.</summary>
    private static float Speed(float t) => t < SpinUp ? 0f
        : t < SpinUp + Ramp ? (t - SpinUp) / Ramp
        : t < SlowDown ? 1f
        : t < SlowDown + Ramp ? 1f - ((t - SlowDown) / Ramp)
        : 0f;

    private static AnimationClip BuildRide()
    {
        // Sampled every half second: the turn is the speed summed up, the lean grows with the square of the speed.
        const float Step = 0.5f;
        var count = (int)(CycleSeconds / Step) + 1;
        var turn = new ClipKey[count];
        var lean = new float[count];
        var angle = 0f;
        for (var k = 0; k < count; k++)
        {
            var time = k * Step;
            if (k > 0)
            {
                angle += 0.5f * (Speed(time - Step) + Speed(time)) * FullSpeed * Step;
            }
            turn[k] = new ClipKey(time, 0f, angle, 0f);
            var s = Speed(time);
            lean[k] = FlyingTilt * s * s;
        }
        var clip = new AnimationClip("SwingCarouselRide", CycleSeconds, loop: false);
        clip.SetRotationCurve(Top, turn);
        for (var i = 0; i < ChairCount; i++)
        {
            var keys = new ClipKey[count];
            for (var k = 0; k < count; k++)
            {
                keys[k] = new ClipKey(k * Step, 0f, ChainAngle(i), lean[k]);
            }
            clip.SetRotationCurve(ChainPath(i), keys);
        }
        return clip;
    }

    private static Mesh BuildTower()
    {
        var b = new MeshBuilder();
        // A round deck with a white rim and two steps, the column in candy bands with a ring of lights.
        b.color = Color.FromHex("#FFE7BF");
        Primitives.AddFrustum(b, new Vector3(0f, 0.25f, 0f), 3.2f, 3.1f, 0.5f, 20);
        b.color = Color.white;
        Primitives.AddFrustum(b, new Vector3(0f, 0.52f, 0f), 3.15f, 3.15f, 0.06f, 20);
        for (var k = 0; k < 2; k++)
        {
            Sculpt.Box(b, new Vector3(0f, 0.08f + (k * 0.16f), -3.3f - ((1 - k) * 0.3f)), new Vector3(1.6f, 0.16f + (k * 0.16f), 0.3f), Color.FromHex("#FFC35C"));
        }
        for (var k = 0; k < 9; k++)
        {
            b.color = k % 2 == 0 ? Color.FromHex("#FF3B47") : Color.white;
            Primitives.AddFrustum(b, new Vector3(0f, 0.55f + (k * 0.95f) + 0.475f, 0f), 0.75f - (k * 0.02f), 0.73f - (k * 0.02f), 0.95f, 12);
        }
        for (var i = 0; i < 8; i++)
        {
            var a = i * Mathf.PI * 2f / 8f;
            Sculpt.Ball(b, new Vector3(MathF.Cos(a) * 2.9f, 0.7f, MathF.Sin(a) * 2.9f), 0.14f, Color.FromHex("#FFF1A6"), 0);
            Sculpt.Ball(b, new Vector3(MathF.Cos(a) * 0.72f, 4.8f, MathF.Sin(a) * 0.72f), 0.12f, Color.FromHex("#FFF1A6"), 0);
        }
        return b.ToMesh("CarouselTower");
    }

    private static Mesh BuildTop()
    {
        var b = new MeshBuilder();
        // The hub, the underside ring the chains hang from, a striped cone roof with a scalloped valance, a flag on top.
        b.color = Steel;
        Primitives.AddFrustum(b, new Vector3(0f, -0.15f, 0f), 4.0f, 4.1f, 0.3f, 24);
        Primitives.AddFrustum(b, new Vector3(0f, -0.6f, 0f), 0.9f, 0.9f, 0.9f, 12);
        const int Panels = 12;
        for (var i = 0; i < Panels; i++)
        {
            var a0 = i * Mathf.PI * 2f / Panels;
            var a1 = (i + 1) * Mathf.PI * 2f / Panels;
            var rim0 = new Vector3(MathF.Cos(a0) * 4.3f, 0f, MathF.Sin(a0) * 4.3f);
            var rim1 = new Vector3(MathF.Cos(a1) * 4.3f, 0f, MathF.Sin(a1) * 4.3f);
            var peak = new Vector3(0f, 2.3f, 0f);
            var colour = i % 2 == 0 ? Color.FromHex("#FF3B47") : Color.FromHex("#FFD23F");
            b.FlatTriangle(rim0, rim1, peak, (rim0 + rim1) * 0.5f + Vector3.up, colour);
            b.FlatTriangle(rim0, rim1, new Vector3(0f, 0f, 0f), Vector3.down, Color.FromHex("#2F8CFF"));
            // Scallops hanging from the rim.
            var mid = (rim0 + rim1) * 0.5f;
            b.FlatTriangle(rim0, rim1, mid + new Vector3(0f, -0.7f, 0f) + (mid.normalized * 0.05f), mid, i % 2 == 0 ? Color.FromHex("#2F8CFF") : Color.white);
            Sculpt.Ball(b, rim0 + new Vector3(0f, -0.05f, 0f), 0.12f, Color.FromHex("#FFF1A6"), 0);
        }
        Sculpt.Limb(b, new Vector3(0f, 2.2f, 0f), new Vector3(0f, 3.0f, 0f), 0.06f, Steel, 5);
        Sculpt.Slab(b, [new Vector2(0f, 0f), new Vector2(0f, 0.45f), new Vector2(0.8f, 0.22f)], 0.04f, new Vector3(0f, 2.55f, 0f), Color.FromHex("#2ED47A"));
        Sculpt.Ball(b, new Vector3(0f, 3.05f, 0f), 0.12f, Color.FromHex("#FFD23F"), 0);
        return b.ToMesh("CarouselTop");
    }

    private static Mesh BuildChair(Color colour)
    {
        var b = new MeshBuilder();
        // Two chains from the hanging point down to the chair's sides; the chair faces its local -z.
        var seat = new Vector3(0f, -Chain, 0f);
        var back = Quaternion.Euler(0f, 180f, 0f);
        Sculpt.Ball(b, Vector3.zero, 0.12f, Steel, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Limb(b, Vector3.zero, seat + new Vector3(side * 0.5f, 0.1f, 0f), 0.04f, Steel, 4);
        }
        Sculpt.Block(b, seat + (back * new Vector3(0f, -0.1f, 0.02f)), new Vector3(1.0f, 0.2f, 0.8f), 0.08f, colour);
        Sculpt.Block(b, seat + (back * new Vector3(0f, 0.45f, -0.42f)), new Vector3(1.0f, 0.9f, 0.14f), 0.06f, colour, back * Quaternion.Euler(-8f, 0f, 0f));
        Sculpt.Rod(b, [seat + (back * new Vector3(-0.48f, 0.5f, 0f)), seat + (back * new Vector3(-0.48f, 0.5f, 0.55f)), seat + (back * new Vector3(0.48f, 0.5f, 0.55f)), seat + (back * new Vector3(0.48f, 0.5f, 0f))], 0.04f, Color.FromHex("#FFD23F"), 5);
        foreach (var side in new[] { -1f, 1f })
        {
            Sculpt.Limb(b, seat + (back * new Vector3(side * 0.4f, -0.1f, 0.35f)), seat + (back * new Vector3(side * 0.3f, -0.45f, 0.5f)), 0.035f, Steel, 4);
        }
        Sculpt.Limb(b, seat + (back * new Vector3(-0.3f, -0.45f, 0.5f)), seat + (back * new Vector3(0.3f, -0.45f, 0.5f)), 0.04f, Color.FromHex("#FFD23F"), 5);
        return b.ToMesh("CarouselChair");
    }
}
