using System.Globalization;
using System.Text;
using Splashdown.Engine;

namespace Splashdown.RenderCheck;

/// <summary>
/// render-check --heap: no window. Drops thirty balls in a heap on a floor, steps 3 s and prints where
/// each came to rest, exactly. Every step solves dozens of touching pairs, so a solver that takes them in
/// another order in another process shows in the figures.
/// </summary>
internal static class HeapCheck
{
    public static int Run()
    {
        using var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false });
        var balls = new List<Rigidbody>();
        host.Scenes.Register("heap", 0, () =>
        {
            new GameObject("Floor").AddComponent<BoxCollider>().size = new Vector3(6f, 0.2f, 6f);
            for (var i = 0; i < 30; i++)
            {
                var go = new GameObject("Ball " + i.ToString(CultureInfo.InvariantCulture));
                go.transform.position = new Vector3(((i % 3) * 0.35f) - 0.35f, 0.6f + (i * 0.45f), (((i / 3) % 3) * 0.35f) - 0.35f);
                go.AddComponent<SphereCollider>().radius = 0.25f;
                balls.Add(go.AddComponent<Rigidbody>());
            }
        });
        host.LoadSceneNow("heap");
        host.RunSeconds(3);
        var text = new StringBuilder();
        foreach (var b in balls)
        {
            var p = b.position;
            text.Append(CultureInfo.InvariantCulture, $"{p.x:R} {p.y:R} {p.z:R}\n");
        }
        Console.Write(text.ToString());
        return 0;
    }
}
