using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

/// <summary>What every attraction model owes the park: its parts, its size, its riders' seats and copies of it.</summary>
public sealed class AttractionModelTests : AttractionFixture
{
    [Theory]
    [MemberData(nameof(ModelCatalogue.Names), MemberType = typeof(ModelCatalogue))]
    public void Model_HasItsDocumentedParts_AndFitsItsFootprint(string name)
    {
        var entry = ModelCatalogue.Get(name);
        var model = Build(() => entry.Create(null));

        foreach (var path in entry.Parts)
        {
            Part(model, path);
        }
        var size = DrawnBounds(model).size;
        // Footprints are (width, height, length); a model may come up a little short, never much over.
        Assert.InRange(size.x, entry.Footprint.x * 0.7f, entry.Footprint.x * 1.05f);
        Assert.InRange(size.y, entry.Footprint.y * 0.7f, entry.Footprint.y * 1.05f);
        Assert.InRange(size.z, entry.Footprint.z * 0.7f, entry.Footprint.z * 1.05f);
    }

    public static TheoryData<string, int> SeatsByCharacter
    {
        get
        {
            var data = new TheoryData<string, int>();
            foreach (var e in ModelCatalogue.All)
            {
                if (e.SeatClip is null)
                {
                    continue;
                }
                for (var c = 0; c < CharacterFactory.Count; c++)
                {
                    data.Add(e.Name, c);
                }
            }
            return data;
        }
    }

    [Theory]
    [MemberData(nameof(SeatsByCharacter))]
    public void EverySeat_CarriesEachCharacterOnItsCushion_WithHandsAndFeetOnTheirPoints(string name, int character)
    {
        var entry = ModelCatalogue.Get(name);
        var model = Build(() => entry.Create(null));
        var seats = Seats(model);
        Assert.NotEmpty(seats);

        foreach (var seat in seats)
        {
            var rider = Seat(seat, character, entry.SeatClip!);
            // Sitting on the cushion: neither sunk into it nor floating above it.
            Assert.InRange(rider.Bottom() - seat.position.y, -0.07f, 0.07f);
            // Every target within the limb's reach: the solver lands the hand or foot on it.
            Assert.All(rider.Misses(), miss => Assert.InRange(miss, 0f, 0.02f));
            Host.Build(() => EngineObject.Destroy(rider.Rider));
            Host.RunFrames(1);
        }
    }

    [Theory]
    [MemberData(nameof(ModelCatalogue.Names), MemberType = typeof(ModelCatalogue))]
    public void Model_BuiltInsideATemplate_CopiesWithEveryPart(string name)
    {
        var entry = ModelCatalogue.Get(name);
        GameObject template = null!, copy = null!;
        Host.Build(() =>
        {
            template = Template.Create("Template", root => entry.Create(root.transform));
            copy = EngineObject.Instantiate(template, new Vector3(50f, 0f, 0f), Quaternion.identity);
        });

        Assert.True(template.IsTemplate);
        var model = copy.transform.GetChild(0).gameObject;
        Assert.False(model.IsTemplate);
        foreach (var path in entry.Parts)
        {
            Assert.False(Part(model, path).gameObject.IsTemplate);
        }
        Assert.Equal(50f, DrawnBounds(model).center.x, 0.5f);
    }
}
