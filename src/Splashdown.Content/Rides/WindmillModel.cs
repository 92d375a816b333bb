/*
 * Builds two toys from primitives, a windmill and a biplane, each split into a still body mesh and
 * a child object for the part that spins. The split matters because the rotation script turns a
 * whole object about its own origin, so the child's origin has to lie on the shaft and its mesh is
 * built around zero. Both builders get their root from the same helper, share one material between
 * body and spinning part, and attach the script with its default settings.
 */
using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// Things that spin about their own axis with <see cref="rotateScript"/>: a toy windmill whose four
/// lattice sails ("fluegel", hub on the cap, facing +z) turn steadily, and a little biplane on a pole
/// whose propeller ("propeller") spins. Each stands on the root's origin.
/// </summary>
public static class WindmillModel
{
    /// <summary>Name of the windmill's root object.</summary>
    public const string Name = "Windmill";

    /// <summary>Name of the biplane's root object.</summary>
    public const string PlaneName = "PropPlane";

    /// <summary>A windmill <paramref name="height"/> to its cap, under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent, float height = 9f)
    {
        var root = New(Name, parent);
        var paint = new Material(Name + " paint") { glossiness = 0.3f };
        var b = new MeshBuilder();
        b.Frustum(Vector3.zero, new Vector3(0f, height, 0f), 2.6f, 1.5f, RidePalette.White, 8);
        // Bands start at 1.6 and repeat every 2.2, stopping early enough that a band 0.5 tall ends
        // below the cap. At height 9 they sit at 1.6, 3.8, 6.0 and 8.2.
        for (var y = 1.6f; y < height - 0.5f; y += 2.2f)
        {
            // Follows the tower's taper at this height and adds 0.05 so the band stands proud of
            // the wall. At height 9 and y 1.6 that is about 2.40 + 0.05 = 2.45.
            var r = Mathf.Lerp(2.6f, 1.5f, y / height) + 0.05f;
            b.Frustum(new Vector3(0f, y, 0f), new Vector3(0f, y + 0.5f, 0f), r, r - 0.06f, RidePalette.Sky, 8);
        }
        b.Box(new Vector3(0f, 1.1f, 2.45f), new Vector3(1.1f, 2.2f, 0.3f), RidePalette.Wood);
        // The wall's radius at 60 % of the height is 1.94 whatever the height, so a fixed z of 2.0
        // keeps the window set in the wall.
        b.Box(new Vector3(0f, height * 0.6f, 2.0f), new Vector3(0.8f, 0.8f, 0.3f), RidePalette.Navy);
        b.Frustum(new Vector3(0f, height, 0f), new Vector3(0f, height + 2.4f, 0f), 2.0f, 0.1f, RidePalette.Red, 8);
        b.Rod(new Vector3(0f, height + 0.8f, 0f), new Vector3(0f, height + 0.8f, 2.0f), 0.22f, RidePalette.Dark, 8);
        Shapes.Create("turm", b.ToFacetedMesh("turm", keepTextureCoordinates: false), paint, root.transform);

        var sails = new GameObject("fluegel").transform;
        sails.SetParent(root.transform, false);
        // Same height as the shaft above, and 0.1 past its end so the hub ball covers the tip.
        // Change both together. The sails keep their size at any height and reach almost 7 from
        // here, so a mill under about 6.2 would dip them into the ground.
        sails.localPosition = new Vector3(0f, height + 0.8f, 2.1f);
        var s = new MeshBuilder();
        s.Ball(Vector3.zero, 0.45f, RidePalette.Gold, 1);
        for (var i = 0; i < 4; i++)
        {
            // The 45 degree offset makes the sails rest as an X rather than a cross.
            var turn = Quaternion.Euler(0f, 0f, i * 90f + 45f);
            s.PushTransform(Vector3.zero, turn, Vector3.one);
            s.Box(new Vector3(0f, 3.4f, 0.1f), new Vector3(0.22f, 6.6f, 0.16f), RidePalette.Wood);
            // Lattice cloth on one side of each stock, in two colours.
            for (var k = 0; k < 5; k++)
            {
                var y = 1.4f + (k * 1.1f);
                // Adding the sail index swaps the colour order from one sail to the next; with
                // four sails the alternation also closes between last and first.
                s.Box(new Vector3(0.75f, y, 0.1f), new Vector3(1.3f, 1.0f, 0.06f), (i + k) % 2 == 0 ? RidePalette.Cream : RidePalette.Red);
            }
            s.Box(new Vector3(1.45f, 4.0f, 0.1f), new Vector3(0.08f, 5.6f, 0.1f), RidePalette.Wood);
            s.PopTransform();
        }
        RideKit.Show(sails, s, paint);
        sails.gameObject.AddComponent<rotateScript>();
        return root;
    }

    /// <summary>A toy biplane on a pole <paramref name="height"/> high, its spinning propeller ("propeller") at its nose along +z.</summary>
    public static GameObject CreatePlane(Transform? parent, float height = 5f, Color? colour = null)
    {
        var root = New(PlaneName, parent);
        var paint = new Material(PlaneName + " paint") { glossiness = 0.45f };
        var body = colour ?? RidePalette.Red;
        var b = new MeshBuilder();
        b.Disc(Vector3.zero, 0.6f, 0.25f, RidePalette.Dark, 8);
        b.Rod(new Vector3(0f, 0.25f, 0f), new Vector3(0f, height, 0f), 0.1f, RidePalette.Chrome, 6);
        // From here to the pop, coordinates are relative to the middle of the fuselage, with the
        // nose along +z.
        b.PushTransform(new Vector3(0f, height + 0.45f, 0f), Quaternion.identity, Vector3.one);
        b.Rounded(new Vector3(0f, 0f, 0f), new Vector3(0.7f, 0.7f, 3.0f), 0.3f, Quaternion.identity, body, 2);
        b.Frustum(new Vector3(0f, 0.05f, -1.4f), new Vector3(0f, 0.25f, -2.3f), 0.3f, 0.1f, body, 6);
        b.Rounded(new Vector3(0f, 0.55f, 0.3f), new Vector3(4.2f, 0.12f, 0.9f), 0.05f, Quaternion.identity, RidePalette.Yellow);
        b.Rounded(new Vector3(0f, -0.35f, 0.3f), new Vector3(4.2f, 0.12f, 0.9f), 0.05f, Quaternion.identity, RidePalette.Yellow);
        foreach (var x in new[] { -1.6f, 1.6f })
        {
            b.Rod(new Vector3(x, -0.3f, 0.3f), new Vector3(x, 0.5f, 0.3f), 0.05f, RidePalette.White, 4);
        }
        b.Rounded(new Vector3(0f, 0.35f, -2.2f), new Vector3(1.6f, 0.08f, 0.5f), 0.03f, Quaternion.identity, RidePalette.Yellow);
        b.Rounded(new Vector3(0f, 0.6f, -2.2f), new Vector3(0.08f, 0.6f, 0.5f), 0.03f, Quaternion.identity, body);
        b.Frustum(new Vector3(0f, 0f, 1.5f), new Vector3(0f, 0f, 1.75f), 0.35f, 0.2f, RidePalette.Chrome, 8);
        b.PopTransform();
        Shapes.Create("rumpf", b.ToFacetedMesh("rumpf", keepTextureCoordinates: false), paint, root.transform);

        var prop = new GameObject("propeller").transform;
        prop.SetParent(root.transform, false);
        // Repeats the fuselage's height offset so the propeller stays on its centre line. The cowl
        // ends at z 1.75 and the blade is 0.06 thick, which leaves 0.02 between them.
        prop.localPosition = new Vector3(0f, height + 0.45f, 1.8f);
        var p = new MeshBuilder();
        p.Ball(Vector3.zero, 0.16f, RidePalette.Red, 0);
        p.Rounded(Vector3.zero, new Vector3(0.18f, 1.8f, 0.06f), 0.03f, Quaternion.Euler(0f, 0f, 20f), RidePalette.Wood);
        RideKit.Show(prop, p, paint);
        prop.gameObject.AddComponent<rotateScript>();
        return root;
    }

    private static GameObject New(string name, Transform? parent)
    {
        var root = new GameObject(name);
        if (parent is not null)
        {
            root.transform.SetParent(parent, false);
        }
        return root;
    }
}
