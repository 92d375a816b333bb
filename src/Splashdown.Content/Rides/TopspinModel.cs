using Splashdown.Engine;
using Splashdown.Game.Rides;

namespace Splashdown.Content.Rides;

/// <summary>
/// The topspin: two towers hold a level axle along x; two arms turn on it, counterweights on their short
/// ends, and between their long ends hangs a row of ten seats that keeps level and rocks. A loading deck
/// with stairs stands under the row. Parts: "tuerme" (deck and towers), "rotationsarm_achse" (the axle
/// with the arms, pivot on its line, turning about x) and "rotationsarm_achse/gondel" (the row's beam,
/// pivot on its own axle between the arm tips, turning about x; riders face +z). 10 seats. The board
/// faces +z; about 14 units across, 18 high with the arms up.
/// </summary>
public static class TopspinModel
{
    /// <summary>Name of the model's root object.</summary>
    public const string Name = "Topspin";

    private const float Axle = 10.5f;
    private const float Reach = 6f;
    private const float TowerX = 5.4f;
    private const float ArmX = 4.6f;
    private const float DeckTop = 2.2f;
    private const int Seats = 10;

    /// <summary>Builds the ride with its <see cref="RideTopspin"/> under <paramref name="parent"/> (local placement zero).</summary>
    public static GameObject Create(Transform? parent = null)
    {
        var kit = new RideKit(Name, parent, LightPattern.Alternate, 4f);
        var root = kit.Root.transform;
        BuildTowers(kit, kit.Node("tuerme", root, Vector3.zero));
        var arms = kit.Node("rotationsarm_achse", root, new Vector3(0f, Axle, 0f));
        BuildArms(kit, arms);
        var row = kit.Node("gondel", arms, new Vector3(0f, -Reach, 0f));
        BuildRow(kit, row);
        kit.Root.AddComponent<RideTopspin>();
        return kit.Root;
    }

    private static void BuildTowers(RideKit kit, Transform towers)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        // Deck and stairs under the row.
        b.Box(new Vector3(0f, DeckTop * 0.5f, 1.2f), new Vector3(9.8f, DeckTop, 4.4f), RidePalette.Navy);
        b.Box(new Vector3(0f, DeckTop - 0.04f, 1.2f), new Vector3(9.9f, 0.1f, 4.5f), RidePalette.Yellow);
        b.Steps(new Vector3(0f, 0f, 3.4f), Quaternion.Euler(0f, 180f, 0f), 3f, DeckTop, 4, RidePalette.Gold, RidePalette.Yellow);
        b.Railing([new Vector3(-4.8f, DeckTop, 3.3f), new Vector3(-1.6f, DeckTop, 3.3f)], 1f, RidePalette.White, RidePalette.Red, false);
        b.Railing([new Vector3(1.6f, DeckTop, 3.3f), new Vector3(4.8f, DeckTop, 3.3f)], 1f, RidePalette.White, RidePalette.Red, false);
        foreach (var s in new[] { -1f, 1f })
        {
            var x = s * TowerX;
            // A tapering tower with a base block, a gold band and bulbs up its front edge.
            b.Rounded(new Vector3(x, 0.4f, 0f), new Vector3(2.6f, 0.8f, 4.2f), 0.15f, Quaternion.identity, RidePalette.Dark);
            b.FlatQuad(new Vector3(x - 0.6f, 0.8f, 1.8f), new Vector3(x - 0.35f, Axle, 0.6f), new Vector3(x + 0.35f, Axle, 0.6f), new Vector3(x + 0.6f, 0.8f, 1.8f), Vector3.forward, RidePalette.Cherry);
            b.FlatQuad(new Vector3(x - 0.6f, 0.8f, -1.8f), new Vector3(x - 0.35f, Axle, -0.6f), new Vector3(x + 0.35f, Axle, -0.6f), new Vector3(x + 0.6f, 0.8f, -1.8f), Vector3.back, RidePalette.Cherry);
            foreach (var sx in new[] { -0.6f, 0.6f })
            {
                var k = sx < 0f ? -0.35f : 0.35f;
                b.FlatQuad(new Vector3(x + sx, 0.8f, -1.8f), new Vector3(x + k, Axle, -0.6f), new Vector3(x + k, Axle, 0.6f), new Vector3(x + sx, 0.8f, 1.8f), new Vector3(sx, 0f, 0f), RidePalette.Pink);
            }
            b.Rounded(new Vector3(x, Axle, 0f), new Vector3(1.1f, 1.8f, 1.8f), 0.2f, Quaternion.identity, RidePalette.Gold);
            b.Star(new Vector3(x + (s * 0.3f), Axle + 1.6f, 0f), Quaternion.Euler(0f, 90f, 0f), 0.9f, 0.2f, RidePalette.Yellow);
            lights.BulbLine(new Vector3(x, 1.2f, 1.72f), new Vector3(x, Axle - 0.6f, 0.72f), 16, 0.15f, s > 0f ? 0 : 1);
            lights.BulbLine(new Vector3(x, 1.2f, -1.72f), new Vector3(x, Axle - 0.6f, -0.72f), 16, 0.15f, s > 0f ? 1 : 0);
        }
        foreach (var x in new[] { -2.6f, 2.6f })
        {
            b.CandyPost(new Vector3(x, 0f, 6.2f), 3.4f, 0.2f, 5, RidePalette.Cherry, RidePalette.White);
        }
        b.Box(new Vector3(0f, 3.2f, 6.2f), new Vector3(5.8f, 1.5f, 0.25f), RidePalette.Cherry);
        kit.Sign(towers, "LOOPING", new Vector3(0f, 3.2f, 6.34f), Quaternion.identity, 5.2f, RidePalette.Navy, RidePalette.Yellow);
        kit.ShowPaint(towers, b);
        kit.Bulbs(towers, lights);
    }

    /// <summary>The axle and the two arms: long ends down to the row's axle, counterweights on the short ends.</summary>
    private static void BuildArms(RideKit kit, Transform arms)
    {
        var b = new MeshBuilder();
        var lights = new MeshBuilder();
        b.Rod(new Vector3(-TowerX + 0.5f, 0f, 0f), new Vector3(TowerX - 0.5f, 0f, 0f), 0.32f, RidePalette.Chrome, 10);
        foreach (var s in new[] { -1f, 1f })
        {
            var x = s * ArmX;
            b.Rounded(new Vector3(x, -Reach * 0.5f + 0.9f, 0f), new Vector3(0.4f, Reach + 2.4f, 1.0f), 0.12f, Quaternion.identity, RidePalette.Yellow);
            b.Rounded(new Vector3(x, 2.6f, 0f), new Vector3(0.7f, 1.6f, 1.8f), 0.2f, Quaternion.identity, RidePalette.Dark);
            b.Rod(new Vector3(x, -Reach, 0f), new Vector3(x - (s * 0.4f), -Reach, 0f), 0.22f, RidePalette.Chrome, 8);
            lights.BulbLine(new Vector3(x + (s * 0.24f), -Reach + 0.4f, 0f), new Vector3(x + (s * 0.24f), 1.6f, 0f), 12, 0.12f);
        }
        kit.ShowPaint(arms, b);
        kit.Bulbs(arms, lights);
    }

    /// <summary>The row's beam along x with ten seats hanging below it, riders facing +z under shoulder hoops.</summary>
    private static void BuildRow(RideKit kit, Transform row)
    {
        var b = new MeshBuilder();
        b.Rod(new Vector3(-ArmX + 0.4f, 0f, 0f), new Vector3(ArmX - 0.4f, 0f, 0f), 0.3f, RidePalette.Steel, 8);
        // A painted shell behind the seats with a gold edge and stars, the footrest plate in front.
        b.Rounded(new Vector3(0f, -0.75f, -0.5f), new Vector3(8.8f, 1.7f, 0.3f), 0.12f, Quaternion.identity, RidePalette.Purple);
        b.Box(new Vector3(0f, 0.1f, -0.5f), new Vector3(8.9f, 0.2f, 0.34f), RidePalette.Gold);
        b.Box(new Vector3(0f, -1.62f, -0.5f), new Vector3(8.9f, 0.14f, 0.34f), RidePalette.Gold);
        foreach (var x in new[] { -4.1f, 4.1f })
        {
            b.Star(new Vector3(x, -0.75f, -0.32f), Quaternion.identity, 0.35f, 0.1f, RidePalette.Yellow);
        }
        b.Box(new Vector3(0f, -1.78f, 0.45f), new Vector3(8.6f, 0.1f, 0.6f), RidePalette.Steel);
        for (var i = 0; i < Seats; i++)
        {
            var x = -3.83f + (i * 0.85f);
            var colour = i % 2 == 0 ? RidePalette.Red : RidePalette.Yellow;
            kit.Seat(b, row, new Vector3(x, -1.2f, -0.05f), Quaternion.identity, colour, SeatHold.LapBar, footrest: false, feet: new Vector3(0f, -0.55f, 0.5f));
            // A tall back and a shoulder hoop over each seat.
            b.Box(new Vector3(x, -0.35f, -0.36f), new Vector3(0.72f, 0.9f, 0.1f), colour);
            b.Box(new Vector3(x - 0.3f, -0.2f, -0.12f), new Vector3(0.08f, 0.08f, 0.5f), RidePalette.Chrome);
            b.Box(new Vector3(x + 0.3f, -0.2f, -0.12f), new Vector3(0.08f, 0.08f, 0.5f), RidePalette.Chrome);
        }
        kit.ShowPaint(row, b);
    }
}
