using Splashdown.Engine;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWorld
{
    private Transform? coinRoot;

    private void BuildCoins()
    {
        foreach (var spot in ParkMeshes.Get("coinspots", CoinSpots))
        {
            if (!OnAnyWater(spot) && !NearStart(spot))
            {
                layout.Coins.Add(Coin(spot, "Coin"));
            }
        }
        // Coins never move: they merge into a few draws; a coin once taken leaves its batch (which is
        // remade without it) and draws on its own from then on.
        StaticBatching.Combine(coinRoot!.gameObject);
    }

    /// <summary>Whether <paramref name="p"/> is where a start point puts the player, who should not land on a coin.</summary>
    private static bool NearStart(Vector3 p)
    {
        foreach (var (x, z, _) in Starts)
        {
            if (((p.x - x) * (p.x - x)) + ((p.z - z) * (p.z - z)) < 16f)
            {
                return true;
            }
        }
        return false;
    }

    private bool OnAnyWater(Vector3 p)
    {
        foreach (var b in basins)
        {
            if (b.OnWater(p, -1f))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A coin tagged "coin" at <paramref name="at"/>: its mesh, a trigger box, and its pickup sparkle as the first child, hidden.</summary>
    private GameObject Coin(Vector3 at, string name)
    {
        coinRoot ??= new GameObject("Coins").transform;
        var coin = Shapes.Create(name, Cached("coin", CoinMesh), toy, coinRoot);
        coin.tag = "coin";
        coin.transform.position = at;
        var box = coin.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(1.6f, 1.6f, 1.6f);
        var effect = Shapes.Create("PickupEffect", Cached("coinsparkle", Sparkle), toy, coin.transform);
        effect.SetActive(false);
        return coin;
    }

    /// <summary>A gold coin 1.2 across standing on its edge, with a raised star.</summary>
    private static Mesh CoinMesh()
    {
        var b = new MeshBuilder();
        var gold = Color.FromHex("#FFC83D");
        b.Append(Primitives.Cylinder(0.6f, 0.16f, 14, gold), Matrix4x4.TRS(Vector3.zero, Quaternion.Euler(90f, 0f, 0f), Vector3.one));
        b.Append(Primitives.Cylinder(0.42f, 0.2f, 14, Color.FromHex("#FFE27A")), Matrix4x4.TRS(Vector3.zero, Quaternion.Euler(90f, 0f, 0f), Vector3.one));
        return b.ToMesh("Coin");
    }

    /// <summary>A burst of little gold and white stars.</summary>
    private static Mesh Sparkle()
    {
        var b = new MeshBuilder();
        for (var i = 0; i < 8; i++)
        {
            var a = i * Mathf.PI / 4f;
            var at = new Vector3(MathF.Cos(a) * 0.9f, MathF.Sin(a) * 0.9f, 0f);
            b.Append(Primitives.Sphere(0.14f, 0, i % 2 == 0 ? Color.white : Color.FromHex("#FFE27A")), Matrix4x4.Translate(at));
        }
        return b.ToMesh("Sparkle");
    }
}
