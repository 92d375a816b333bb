/*
 * Checks each inflatable tube both as a template to copy and as a seat for each character. The
 * template test pins names, child layout, trigger and size on an instantiated copy. The rider test
 * poses a character on a built tube and measures how its lowest point meets the seat, with
 * different limits for tubes ridden astride and tubes sat in.
 */
using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class TubeModelTests : AttractionFixture
{
    public static TheoryData<TubeKind> Kinds => [TubeKind.Ring, TubeKind.Donut, TubeKind.Shark, TubeKind.Banana, TubeKind.Fish];

    /// <summary>
    /// Pairs each kind in TubeModel.Kinds with each character index below CharacterFactory.Count,
    /// so an addition to either is tested without touching this table.
    /// </summary>
    public static TheoryData<TubeKind, int> KindsByCharacter
    {
        get
        {
            var data = new TheoryData<TubeKind, int>();
            foreach (var kind in TubeModel.Kinds)
            {
                for (var c = 0; c < CharacterFactory.Count; c++)
                {
                    data.Add(kind, c);
                }
            }
            return data;
        }
    }

    [Theory]
    [InlineData(TubeKind.Banana, "BananaTubeNew2", 3f)]
    [InlineData(TubeKind.Fish, "fishnew", 3.5f)]
    [InlineData(TubeKind.Ring, "RingTube", 4f)]
    [InlineData(TubeKind.Donut, "DonutTube", 4f)]
    [InlineData(TubeKind.Shark, "SharkTube", 4f)]
    public void Template_CopiesUnderTheNameThePanelTellsApart_WithItsPartsInPlace(TubeKind kind, string name, float riderScale)
    {
        GameObject template = null!, copy = null!;
        Host.Build(() =>
        {
            template = TubeModel.CreateTemplate(kind);
            copy = EngineObject.Instantiate(template);
        });

        Assert.Equal(name, template.name);
        // Instantiating appends "(Clone)", so code that tells live tubes apart by name has to
        // expect the suffix.
        Assert.Equal(name + "(Clone)", copy.name);
        Assert.Equal(riderScale, TubeModel.RiderScaleOn(kind));
        // The controller must stay the first child, with the rider's place beneath it so that it
        // moves along with the controller.
        Assert.Equal(TubeModel.TubeController, copy.transform.GetChild(0).name);
        Assert.Same(copy.transform.GetChild(0), Part(copy, TubeModel.PlayerPos).parent);
        var trigger = copy.GetComponent<SphereCollider>()!;
        Assert.True(trigger.isTrigger);
        Assert.Null(copy.GetComponent<Rigidbody>());
        // Only the fish has a grip; on the other kinds the lookup must give null.
        Assert.Equal(kind == TubeKind.Fish, copy.transform.Find(TubeModel.Grip) is not null);
        // A tube is about 2.5 across (the banana and the fish 2.5 long) and sits on the slide at its root.
        var size = DrawnBounds(copy).size;
        Assert.InRange(MathF.Max(size.x, size.z), 2.2f, 2.7f);
        Assert.True(size.x <= 2.6f);
        Assert.InRange(VerticalExtent(copy.transform).Low, -0.01f, 0.1f);
        // Half the trigger's width must be at least 0.45 of the longest side: a tube 2.5 long
        // needs an extent of 1.125, so the trigger spans at least nine tenths of it.
        Assert.True(trigger.bounds.extents.x >= MathF.Max(size.x, size.z) * 0.45f);
    }

    [Theory]
    [MemberData(nameof(KindsByCharacter))]
    public void Rider_ShowsAtTheParkScale_AndSitsInOrOnTheTube(TubeKind kind, int character)
    {
        var tube = Build(() => TubeModel.Create(kind));
        var seat = Part(tube, TubeModel.PlayerPos);
        // Kinds without a grip use the seat itself as the place to hold.
        var grip = tube.transform.Find(TubeModel.Grip) ?? seat;
        var astride = TubeModel.IsRiddenAstride(kind);
        var rider = Seat(grip, character, astride ? "drive" : "tubeSit", seat, TubeModel.RiderScaleOn(kind));

        // Riders never grow on a tube: the seat's scale undoes the one the park gives them there.
        Assert.Equal(RiderPoints.ParkScale, rider.Rider.transform.lossyScale.x, 0.0001f);
        Assert.Equal(TubeModel.SeatScale(kind), seat.localScale.x, 0.0001f);
        var bottom = rider.Bottom();
        if (astride)
        {
            // Sitting into the soft saddle: Santa on it, the children a little way in.
            var saddle = seat.position.y + 0.6f;
            // The saddle is taken as 0.6 above the seat point. Santa may sink 0.07 below it and
            // the others 0.25, but nobody may hover more than 0.07 over it.
            Assert.InRange(bottom - saddle, character == CharacterFactory.Santa ? -0.07f : -0.25f, 0.07f);
        }
        else
        {
            Assert.InRange(bottom - seat.position.y, -0.1f, 0.07f);
        }
        if (kind == TubeKind.Fish)
        {
            // Each miss on the fish's grip has to stay within 0.02.
            Assert.All(rider.Misses(), miss => Assert.InRange(miss, 0f, 0.02f));
        }
    }
}
