using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

/// <summary>
/// Every attraction model with what the park relies on: its factory, the box it must fit in (length along
/// z, width along x, height) and the pose its riders take on its seats.
/// </summary>
internal static class ModelCatalogue
{
    public sealed record Entry(string Name, Func<Transform?, GameObject> Create, Vector3 Footprint, string? SeatClip, string[] Parts);

    public static readonly Entry[] All =
    [
        new("Convertible", p => CarModel.Create(CarLook.Convertible, p), new Vector3(3.6f, 3f, 8f), "drive",
            [CarModel.Body, CarModel.Windscreen, .. CarModel.WheelNames, RiderPoints.Seat, CarModel.EnterButtonPoint]),
        new("Buggy", p => CarModel.Create(CarLook.Buggy, p), new Vector3(3.6f, 3f, 8f), "drive",
            [CarModel.Body, CarModel.Windscreen, .. CarModel.WheelNames, RiderPoints.Seat, CarModel.EnterButtonPoint]),
    ];

    public static TheoryData<string> Names
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var e in All)
            {
                data.Add(e.Name);
            }
            return data;
        }
    }

    public static TheoryData<string> Seated
    {
        get
        {
            var data = new TheoryData<string>();
            foreach (var e in All)
            {
                if (e.SeatClip is not null)
                {
                    data.Add(e.Name);
                }
            }
            return data;
        }
    }

    public static Entry Get(string name) => Array.Find(All, e => e.Name == name) ?? throw new ArgumentException(name);
}
