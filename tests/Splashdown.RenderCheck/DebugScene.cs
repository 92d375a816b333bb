/*
 * Builds a plain scene for checking rendering: a sun, a two-coloured triangle grid, a cube and a
 * camera looking at the origin.
 */
using Splashdown.Engine;

namespace Splashdown.RenderCheck;

internal static class DebugScene
{
    public static void Build()
    {
        var toy = Material.Lit(Color.white, "Toy");
        new GameObject("Sun").AddComponent<Light>().transform.rotation = Quaternion.Euler(52f, -35f, 0f);
        // The environment variable N sets the cells per side, 48 when unset; text that is not a
        // whole number makes Parse throw.
        var n = int.Parse(Environment.GetEnvironmentVariable("N") ?? "48", System.Globalization.CultureInfo.InvariantCulture);
        var b = new MeshBuilder();
        for (var z = 0; z < n; z++)
        {
            for (var x = 0; x < n; x++)
            {
                // Maps grid corners 0..n to -20..20, so the ground stays 40 units wide whatever n
                // is: with n = 48, corner 12 falls at -10.
                Vector3 P(int i, int j) => new(((float)i / n - 0.5f) * 40f, 0f, ((float)j / n - 0.5f) * 40f);
                b.FlatTriangle(P(x, z), P(x, z + 1), P(x + 1, z + 1), Color.green);
                b.FlatTriangle(P(x, z), P(x + 1, z + 1), P(x + 1, z), Color.yellow);
            }
        }
        Shapes.Create("Ground", b.ToMesh("Ground"), toy);
        Shapes.CreatePrimitive(PrimitiveType.Cube, toy).transform.position = new Vector3(0f, 0.5f, 0f);
        var cam = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        cam.transform.position = new Vector3(-8f, 6f, -10f);
        cam.transform.LookAt(Vector3.zero);
    }
}
