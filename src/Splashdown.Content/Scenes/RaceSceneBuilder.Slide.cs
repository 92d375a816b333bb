/*
 * Turns the layout's path into the slide that is seen, ridden and hit. BuildSlide first loads the
 * path's points into the spline, then samples frames from it by distance from the start for the
 * meshes, colliders and props, so steps that use the spline must follow it. Channel chunks, tunnel
 * tubes, obstacles and triggers hang under the Slide object. Shells, ribs, supports, bumper pads
 * and the finish gate go under SceneryRoot to be merged later, so nothing placed there may move.
 */
using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    private const float DrawSpacing = 0.75f;
    /// <summary>
    /// Twice the drawn channel's spacing; the shell, the riding surface and the tunnel colliders
    /// use it to stay light.
    /// </summary>
    private const float ShellSpacing = 1.5f;
    private const float SupportSpacing = 9f;

    // A few draws' worth of slide: short enough to cull well, long enough to keep the draw count low.
    private const float ChunkLength = 30f;

    // Where the slide ends: a short lip past the finish line.
    private float SlideEnd => path.FinishDistance + 1.5f;

    private void BuildSlide()
    {
        var go = new GameObject("Slide");
        spline = go.AddComponent<SplineComputer>();
        // Dense points already follow the layout closely; few table samples keep projections cheap.
        spline.samplesPerSegment = 4;
        spline.SetPoints(path.ToSplinePoints());

        slideTextures = SlideTextures.CreateAll();
        // The slide shows the texture before the one the next reward applies.
        var next = StoredIndex.Read(StoredKeys.TextureNum, slideTextures.Length);
        // Adding Length - 1 before the modulo steps back one without going negative: with 5
        // textures, a next of 0 gives 4, and a next of 3 gives 2.
        slideMat = new Material("slideMat") { mainTexture = slideTextures[(next + slideTextures.Length - 1) % slideTextures.Length], glossiness = 0.55f };
        var scenery = SceneryRoot;
        // In lengths, so the stretch behind the camera and beyond the draw distance is never sent to the GPU.
        for (var from = 0f; from < SlideEnd; from += ChunkLength)
        {
            // The last chunk is cut at SlideEnd: a slide of 100 gives 0 to 30, 30 to 60, 60 to 90
            // and 90 to 100. Neighbours share their border distance, so they meet without a gap.
            var to = MathF.Min(from + ChunkLength, SlideEnd);
            var channel = Shapes.Create("Channel", SlideMeshes.Channel(SlideFrames.Sample(spline, from, to, DrawSpacing)), slideMat, go.transform);
            var lod = channel.AddComponent<FarMesh>();
            lod.near = channel.GetComponent<MeshFilter>()!.sharedMesh!;
            lod.far = SlideMeshes.Channel(SlideFrames.Sample(spline, from, to, DrawSpacing * 3f), SlideMeshes.FarChannelSegments);
            // Only the outer ends are capped. MathF.Min returns SlideEnd itself for the last
            // chunk, so the capEnd test holds there and nowhere earlier.
            var shell = SlideMeshes.Shell(SlideFrames.Sample(spline, from, to, ShellSpacing), layout.Look.Shell, layout.Look.Rim, capStart: from == 0f, capEnd: to >= SlideEnd);
            Shapes.Create("Shell", shell, toy, scenery.transform);
        }
        var shellFrames = SlideFrames.Sample(spline, 0f, SlideEnd, ShellSpacing);

        var surface = new GameObject("SlideSurface") { tag = Tags.Road };
        surface.transform.SetParent(go.transform, false);
        // The riding surface is one mesh over the full length, not cut into chunks, so riders
        // cross no chunk borders.
        surface.AddComponent<MeshCollider>().sharedMesh = SlideMeshes.Collider(shellFrames);

        BuildTunnels(go.transform);
        BuildSupports(scenery.transform);
        BuildBumpers(go.transform);
        BuildObstacles(go.transform);
        BuildFinish(go.transform);
    }

    private void BuildTunnels(Transform parent)
    {
        // Seen from inside, a lit pane faces away from the sun and greys the sky behind it: the glass is a
        // light unlit tint instead, and the ribs glow their own colour, so the tube reads bright either way.
        var glass = Material.Unlit(layout.Look.Tunnel.WithAlpha(MathF.Min(layout.Look.Tunnel.a, 0.3f)), "TunnelGlass");
        glass.transparent = true;
        glass.doubleSided = true;
        var rib = Material.Lit(layout.Look.TunnelRib, "TunnelRib");
        rib.glossiness = 0.25f;
        rib.emissionColor = layout.Look.TunnelRib * 0.45f;
        foreach (var span in layout.Tunnels)
        {
            var frames = SlideFrames.Sample(spline, span.From, span.To, DrawSpacing);
            var tube = Shapes.Create("Tunnel", SlideMeshes.Arch(frames), glass, parent);
            tube.AddComponent<MeshCollider>().sharedMesh = SlideMeshes.Arch(SlideFrames.Sample(spline, span.From, span.To, ShellSpacing));
            var ribs = new MeshBuilder();
            // The small tolerance keeps the closing rib when repeated adding lands just past the
            // end. A span from 10 to 20 gets ribs at 10, 12.5, 15, 17.5 and 20.
            for (var d = span.From; d <= span.To + 0.01f; d += 2.5f)
            {
                ribs.Append(SlideMeshes.Rib(SlideFrames.At(spline, d), layout.Look.TunnelRib));
            }
            Shapes.Create("TunnelRibs", ribs.ToMesh("TunnelRibs"), rib, SceneryRoot.transform);
        }
    }

    private void BuildSupports(Transform parent)
    {
        var b = new MeshBuilder { color = layout.Look.Support };
        for (var d = 4f; d < SlideEnd; d += SupportSpacing)
        {
            var f = SlideFrames.At(spline, d);
            var foot = f.position - (f.up * SlideProfile.Keel);
            // No pillar where the keel is too near the ground to need one, or where it would run
            // through a lower stretch of slide.
            if (foot.y < 1.2f || HasSlideBelow(f.position))
            {
                continue;
            }
            // The pillar is sunk 0.2 into the ground and ends at the keel: a foot at 5 gives a
            // height of 5.2 centred at 2.4, so it runs from -0.2 to 5.
            var h = foot.y + 0.2f;
            Primitives.AddFrustum(b, new Vector3(foot.x, h * 0.5f - 0.2f, foot.z), 0.28f, 0.2f, h, 8);
            // A cross beam under the keel and a round footing on the ground.
            b.PushTransform(foot + (Vector3.down * 0.15f), Quaternion.LookRotation(f.forward), Vector3.one);
            Primitives.AddBox(b, Vector3.zero, new Vector3(2.2f, 0.22f, 0.4f));
            b.PopTransform();
            Primitives.AddFrustum(b, new Vector3(foot.x, 0.1f, foot.z), 0.6f, 0.5f, 0.2f, 10);
        }
        Shapes.Create("Supports", b.ToMesh("Supports"), toy, parent);
    }

    /// <summary>True when a lower stretch of the slide passes under <paramref name="p"/>, so a pillar there would pierce it.</summary>
    private bool HasSlideBelow(Vector3 p)
    {
        var pts = path.Points;
        for (var i = 0; i < pts.Length; i++)
        {
            var q = pts[i];
            // Compares squared distances seen from above, so no square root is needed. The drop of
            // more than 1 keeps points about level with p, such as its neighbours on a gentle
            // grade, from counting as a crossing.
            if (q.y < p.y - 1f && ((q.x - p.x) * (q.x - p.x)) + ((q.z - p.z) * (q.z - p.z)) < 3.2f * 3.2f)
            {
                return true;
            }
        }
        return false;
    }

    private void BuildBumpers(Transform parent)
    {
        var pads = new MeshBuilder();
        foreach (var span in layout.Bumpers)
        {
            var side = span.Right ? 1f : -1f;
            var tag = span.Right ? Tags.Right : Tags.Left;
            // Each step lays one box 2.5 long, centred 1.25 past d. A span that is no multiple of
            // 2.5 is covered by whole boxes: 10 to 16 gets three, the last reaching 17.5.
            for (var d = span.From; d < span.To; d += 2.5f)
            {
                var f = SlideFrames.At(spline, d + 1.25f);
                var go = new GameObject("Bumper " + tag) { tag = tag };
                go.transform.SetParent(parent, false);
                go.transform.SetPositionAndRotation(f.At(side * RaceTuning.BumperOffset, 0.45f), Quaternion.LookRotation(f.forward, f.up));
                var box = go.AddComponent<BoxCollider>();
                box.isTrigger = true;
                box.size = new Vector3(0.12f, 0.7f, 2.5f);
                // Colour follows the distance from the start, not the place in the span: d = 10
                // gives 4 and red, d = 12.5 gives 5 and white.
                pads.Append(SlideMeshes.BumperPad(f, side, (int)(d / 2.5f) % 2 == 0 ? Color.FromHex("#FF5A5F") : Color.white));
            }
        }
        Shapes.Create("BumperPads", pads.ToMesh("BumperPads"), toy, SceneryRoot.transform);
    }

    private void BuildObstacles(Transform parent)
    {
        // Both duck meshes are built once and shared by the obstacles, so changing either changes
        // them all.
        var duck = RaceProps.Duck();
        var farDuck = RaceProps.Duck(far: true);
        foreach (var spot in layout.Obstacles)
        {
            var f = SlideFrames.At(spline, spot.At);
            var x = spot.Offset;
            var go = Shapes.Create("Obstacle", duck, toy, parent);
            var lod = go.AddComponent<FarMesh>();
            lod.near = duck;
            lod.far = farDuck;
            go.tag = Tags.Gameover;
            go.layer = ObstacleLayer;
            // Height lifts the duck to the channel floor at its sideways offset, and the negated
            // forward turns it to face the oncoming riders.
            go.transform.SetPositionAndRotation(f.At(x, SlideProfile.Height(x)), Quaternion.LookRotation(-f.forward, f.up));
            var ball = go.AddComponent<SphereCollider>();
            ball.radius = 0.24f;
            ball.center = new Vector3(0f, 0.3f, 0f);
        }
    }

    private void BuildFinish(Transform parent)
    {
        var f = SlideFrames.At(spline, path.FinishDistance);
        var finish = new GameObject("Finish") { tag = Tags.Finish };
        finish.transform.SetParent(parent, false);
        // World up keeps the finish from leaning with a banked slide, though it still pitches with
        // the slope.
        finish.transform.SetPositionAndRotation(f.position + (f.up * 0.3f), Quaternion.LookRotation(f.forward, Vector3.up));
        var box = finish.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.center = new Vector3(0f, 1.2f, 0f);
        // Half a unit wider than the slide on each side. With the centre at 1.2 and the object
        // raised 0.3, it reaches from 0.2 below the slide's line to 3.2 above it, so airborne
        // riders can trigger it too.
        box.size = new Vector3((SlideProfile.HalfWidth * 2f) + 1f, 3.4f, 0.8f);
        var gate = Shapes.Create("FinishGate", RaceProps.FinishGate(), toy, SceneryRoot.transform);
        gate.transform.SetPositionAndRotation(f.position, Quaternion.LookRotation(f.forward, Vector3.up));
        var banner = Shapes.Create("FinishBanner", RaceProps.Banner(3.2f, 0.8f), new Material("FinishBanner")
        {
            mainTexture = TextureFactory.Text("FINISH", Color.white, Color.FromHex("#FF3D7F"), 6, 3, Color.FromHex("#9C1B4A")),
            kind = MaterialKind.Unlit,
        }, gate.transform);
        banner.transform.localPosition = new Vector3(0f, 3.05f, -0.1f);
    }
}
