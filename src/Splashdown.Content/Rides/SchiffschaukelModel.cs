/*
 * Assembles the swing boat as nested nodes, deck, then frames, then swinging arm, each filled by
 * its own build method before the finished root is returned. Each method collects coloured
 * geometry in its own MeshBuilder, in the space of the node it serves, and hands it to the shared
 * RideKit for that node. Keeping the arm's geometry apart is what lets the boat move while deck
 * and frames stand still. The deck and frame nodes have no offset, so their heights count from the
 * ground; the arm's count down from the axle.
 */
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The swing boat: a painted ship hanging from an axle between two A-frames on a wooden deck, swinging
/// along its length. Parts: "plattform" (the deck), "plattform/staender" (the frames), and
/// "plattform/staender/gondel_arm" (pivot on the axle, swinging about z) carrying the hangers and the
/// boat with four benches for two facing the middle. 8 seats. The board faces +z; about 20 units along
/// the swing, 12 high.
/// </summary>
public static class SchiffschaukelModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Schiffschaukel";

    /// <summary>
    /// Top of the planks above the ground, and the level the frames, railing and sign posts start
    /// from. The board laid over the planks brings the walking surface to 0.66.
    /// </summary>
    private const float Deck = 0.6f;
    private const float Pivot = 9.6f;
    /// <summary>
    /// Distance from the axle down to the hull's own origin. The keel lies 1.25 lower, so its
    /// lowest point is 9.6 - 6.7 - 1.25 = 1.65 above the ground. The upturned ends stay within that
    /// 7.95 radius, so the hull clears the 0.66 deck at any swing angle. Check this sum again when
    /// changing Pivot, Hang or the hull's curves.
    /// </summary>
    private const float Hang = 6.7f;
    /// <summary>
    /// Half the distance between the frames at axle height. It must stay beyond the arm's hub,
    /// which ends at 2, and the hull's half width of 1.45, or the boat would cut through the legs.
    /// </summary>
    private const float FrameZ = 3.1f;
    private const float HalfLength = 3.9f;

    /// <summary>Builds the ride with its <see cref="RideSchiffschaukel"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.Chase, 5f);
        var root = kit.Root.transform;
        var deck = kit.Node("plattform", root, Vector3.zero);
        BuildDeck(kit, deck);
        var stand = kit.Node("staender", deck, Vector3.zero);
        BuildStand(kit, stand);
        // The node's origin lies on the axle, so turning it about its local z swings hangers, hull
        // and seats together with no further offset.
        var arm = kit.Node("gondel_arm", stand, new Vector3(0f, Pivot, 0f));
        BuildBoat(kit, arm);
        kit.Root.AddComponent<RideSchiffschaukel>();
        return kit.Root;
    }

    private static void BuildDeck(RideKit kit, Transform deck)
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 10; i++)
        {
            // Centres of ten planks on a 1.8 pitch, from -8.1 to 8.1; at 1.76 wide they leave gaps
            // of 0.04.
            var x = -9f + (i * 1.8f) + 0.9f;
            b.Box(new Vector3(x, Deck * 0.5f, 0f), new Vector3(1.76f, Deck, 9f), i % 2 == 0 ? RidePalette.Wood : RidePalette.Shade(RidePalette.Wood, 0.9f));
        }
        // Two thin boards cover the planks. This one tops out at 0.61 and the smaller one after it
        // at 0.66, which leaves a cherry border 0.3 wide showing all round.
        b.Box(new Vector3(0f, Deck - 0.05f, 0f), new Vector3(18.2f, 0.12f, 9.2f), RidePalette.Cherry);
        b.Box(new Vector3(0f, Deck + 0.01f, 0f), new Vector3(17.6f, 0.1f, 8.6f), RidePalette.Wood);
        // Steps run down along -z, so the half turn sends them out towards +z, in front of the
        // deck: two rises of 0.3, ending at z = 5.8.
        b.Steps(new Vector3(0f, 0f, 4.6f), Quaternion.Euler(0f, 180f, 0f), 3f, Deck, 2, RidePalette.Gold, RidePalette.Yellow);
        // Left open so that no rail joins the last point to the first: the gap from x = -1.6 to
        // 1.6 admits the 3-wide steps.
        b.Railing([new Vector3(-1.6f, Deck, 4.4f), new Vector3(-8.9f, Deck, 4.4f), new Vector3(-8.9f, Deck, -4.4f), new Vector3(8.9f, Deck, -4.4f), new Vector3(8.9f, Deck, 4.4f), new Vector3(1.6f, Deck, 4.4f)], 1.1f, RidePalette.White, RidePalette.Sky, false);
        foreach (var x in new[] { -2.4f, 2.4f })
        {
            b.CandyPost(new Vector3(x, Deck, 4.8f), 3.2f, 0.2f, 5, RidePalette.Sky, RidePalette.White);
        }
        b.Box(new Vector3(0f, Deck + 3.2f, 4.8f), new Vector3(5.4f, 1.5f, 0.25f), RidePalette.Sky);
        // The board's front face is at z = 4.8 + 0.125 = 4.925; the lettering sits 0.015 in front
        // so the two don't share a plane.
        kit.Sign(deck, "SWING BOAT", new Vector3(0f, Deck + 3.2f, 4.94f), Quaternion.identity, 5f, RidePalette.Navy, RidePalette.Yellow);
        kit.ShowPaint(deck, b);
    }

    private static void BuildStand(RideKit kit, Transform stand)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        foreach (var z in new[] { -FrameZ, FrameZ })
        {
            var apex = new Vector3(0f, Pivot, z);
            foreach (var x in new[] { -6.4f, 6.4f })
            {
                // Feet stand 1.2 times as far out in z as the apex (3.72 against 3.1), so each
                // frame leans inwards as it rises.
                var foot = new Vector3(x, Deck, z * 1.2f);
                b.Frustum(foot, apex, 0.3f, 0.22f, RidePalette.White, 8);
                b.Rounded(foot + new Vector3(0f, 0.15f, 0f), new Vector3(1.0f, 0.3f, 1.0f), 0.08f, Quaternion.identity, RidePalette.Navy);
                lights.BulbLine(Vector3.Lerp(foot, apex, 0.1f) + new Vector3(0f, 0f, z > 0f ? 0.3f : -0.3f), Vector3.Lerp(foot, apex, 0.92f) + new Vector3(0f, 0f, z > 0f ? 0.3f : -0.3f), 12, 0.13f, x > 0f ? 0 : 2);
            }
            // At this height the legs are about 3.75 from the middle, so the bar's ends at 3.6 are
            // buried in them. Moving the bar up or down means changing its length too.
            b.Rod(new Vector3(-3.6f, Pivot * 0.45f, z * 1.08f), new Vector3(3.6f, Pivot * 0.45f, z * 1.08f), 0.16f, RidePalette.Sky, 6);
            b.Star(apex + new Vector3(0f, 0.9f, z > 0f ? 0.2f : -0.2f), Quaternion.identity, 0.8f, 0.18f, RidePalette.Yellow);
        }
        b.Rod(new Vector3(0f, Pivot, -FrameZ - 0.3f), new Vector3(0f, Pivot, FrameZ + 0.3f), 0.28f, RidePalette.Chrome, 10);
        lights.BulbLine(new Vector3(0f, Pivot + 0.35f, -FrameZ), new Vector3(0f, Pivot + 0.35f, FrameZ), 10, 0.12f);
        kit.ShowPaint(stand, b);
        kit.Bulbs(stand, lights);
    }

    private static void BuildBoat(RideKit kit, Transform arm)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        // Hangers down each side, braced together.
        foreach (var z in new[] { -1.75f, 1.75f })
        {
            b.Rod(new Vector3(0f, 0f, z), new Vector3(-2.6f, -Hang + 0.4f, z), 0.12f, RidePalette.Gold, 6);
            b.Rod(new Vector3(0f, 0f, z), new Vector3(2.6f, -Hang + 0.4f, z), 0.12f, RidePalette.Gold, 6);
            b.Rod(new Vector3(-1.3f, -Hang * 0.5f, z), new Vector3(1.3f, -Hang * 0.5f, z), 0.09f, RidePalette.Gold, 5);
        }
        // A hub thicker than the frames' fixed 0.28 axle, hiding it between z = -2 and 2 and
        // turning with the boat.
        b.Rod(new Vector3(0f, 0f, -2f), new Vector3(0f, 0f, 2f), 0.42f, RidePalette.Dark, 10);
        // Hull works round its own middle, so this shifts b down to it. It must be popped before
        // the seats, whose positions already include Hang.
        b.PushTransform(new Vector3(0f, -Hang, 0f), Quaternion.identity, Vector3.one);
        Hull(b, lights);
        b.PopTransform();
        var seatY = -Hang - 0.25f;
        foreach (var x in new[] { -2.5f, -1.1f, 1.1f, 2.5f })
        {
            // Benches face the middle of the boat.
            var facing = Quaternion.Euler(0f, x > 0f ? -90f : 90f, 0f);
            foreach (var z in new[] { -0.45f, 0.45f })
            {
                // The boat's floor replaces a footrest: the feet come to -0.25 - 0.42 = -0.67
                // below the hull's origin, within the floor board's -0.76 to -0.64. Change seatY,
                // this offset and the floor together.
                kit.Seat(b, arm, new Vector3(x, seatY, z), facing, RidePalette.Cream, SeatHold.Handles, footrest: false, feet: new Vector3(0f, -0.42f, 0.45f));
            }
        }
        kit.ShowPaint(arm, b);
        kit.Bulbs(arm, lights);
    }

    /// <summary>The ship's hull round its middle: a rocker bottom, sides rising to a high bow and stern, a deck inside.</summary>
    private static void Hull(MeshBuilder b, MeshBuilder lights)
    {
        const int Sections = 12;
        // The curves take the distance from the middle as 0 to 1, so bow and stern match. From
        // middle to end the bottom rises from -1.25 to -0.15, the top from 0.25 to 1.15, and the
        // half width shrinks from 1.45 to about 0.65. Fourth powers keep the middle nearly
        // straight and bend mostly near the ends.
        static float Bottom(float t) => -1.25f + (1.1f * t * t);
        static float Top(float t) => 0.25f + (0.9f * t * t * t * t);
        static float Half(float t) => 1.45f * (1f - (0.55f * t * t * t * t));
        for (var i = 0; i < Sections; i++)
        {
            // Maps the section's edges to -1 to 1 along the hull: for i = 9, t0 is 0.5 and x0 is
            // 1.95.
            var t0 = (i / (float)Sections * 2f) - 1f;
            var t1 = ((i + 1) / (float)Sections * 2f) - 1f;
            float x0 = t0 * HalfLength, x1 = t1 * HalfLength;
            float a0 = MathF.Abs(t0), a1 = MathF.Abs(t1);
            var stripe = RidePalette.Yellow;
            foreach (var s in new[] { -1f, 1f })
            {
                var outward = new Vector3(0f, 0f, s);
                var lo0 = new Vector3(x0, Bottom(a0), s * Half(a0) * 0.7f);
                var lo1 = new Vector3(x1, Bottom(a1), s * Half(a1) * 0.7f);
                var mid0 = new Vector3(x0, Mathf.Lerp(Bottom(a0), Top(a0), 0.55f), s * Half(a0));
                var mid1 = new Vector3(x1, Mathf.Lerp(Bottom(a1), Top(a1), 0.55f), s * Half(a1));
                var hi0 = new Vector3(x0, Top(a0), s * Half(a0) * 0.96f);
                var hi1 = new Vector3(x1, Top(a1), s * Half(a1) * 0.96f);
                b.FlatQuad(lo0, mid0, mid1, lo1, outward + Vector3.down * 0.5f, RidePalette.Red);
                b.FlatQuad(mid0, hi0, hi1, mid1, outward, i % 2 == 0 ? stripe : RidePalette.Orange);
                // The same panels again with the opposite normal, so the inside shows cream rather
                // than the outer paint.
                b.FlatQuad(mid0, hi0, hi1, mid1, -outward, RidePalette.Cream);
                b.FlatQuad(lo0, mid0, mid1, lo1, -outward, RidePalette.Cream);
                lights.Bulb(Vector3.Lerp(hi0, hi1, 0.5f) + new Vector3(0f, 0.12f, 0f), 0.11f, i);
            }
            b.FlatQuad(new Vector3(x0, Bottom(a0), -Half(a0) * 0.7f), new Vector3(x0, Bottom(a0), Half(a0) * 0.7f), new Vector3(x1, Bottom(a1), Half(a1) * 0.7f), new Vector3(x1, Bottom(a1), -Half(a1) * 0.7f), Vector3.down, RidePalette.Cherry);
        }
        // Bow and stern caps, a gunwale rail, the floor the riders' feet rest on, a figurehead star.
        foreach (var s in new[] { -1f, 1f })
        {
            var x = s * HalfLength;
            var outward = new Vector3(s, 0f, 0f);
            b.FlatQuad(new Vector3(x, Bottom(1f), -Half(1f) * 0.7f), new Vector3(x, Top(1f), -Half(1f) * 0.96f), new Vector3(x, Top(1f), Half(1f) * 0.96f), new Vector3(x, Bottom(1f), Half(1f) * 0.7f), outward, RidePalette.Red);
            b.FlatQuad(new Vector3(x, Bottom(1f), -Half(1f) * 0.7f), new Vector3(x, Top(1f), -Half(1f) * 0.96f), new Vector3(x, Top(1f), Half(1f) * 0.96f), new Vector3(x, Bottom(1f), Half(1f) * 0.7f), -outward, RidePalette.Cream);
            // The quarter turn points the star's face along the boat; 0.12 out, its 0.16 thickness
            // clears the cap by 0.04.
            b.Star(new Vector3(x + (s * 0.12f), Top(1f) - 0.1f, 0f), Quaternion.Euler(0f, 90f, 0f), 0.55f, 0.16f, RidePalette.Gold);
        }
        b.Box(new Vector3(0f, -0.7f, 0f), new Vector3(5.2f, 0.12f, 2.1f), RidePalette.Wood);
    }
}
