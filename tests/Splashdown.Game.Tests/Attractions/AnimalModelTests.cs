/*
 * Builds the elephant and the horse through the shared fixture and checks how they stand and how
 * they walk. Each theory takes an animal's name and looks up its model and leg list by that name.
 * The standing test measures world positions after two frames, while the walking test flips the
 * animator's "walk" bool and compares how far the parts turn in each state. Those angles come from
 * a sampler that steps the host itself, so measuring also moves the animation on.
 */
using Splashdown.Content.Attractions;
using Splashdown.Engine;

namespace Splashdown.Game.Tests.Attractions;

public sealed class AnimalModelTests : AttractionFixture
{
    /// <summary>
    /// Create, Legs and the head path in the walk test treat any name but "Elephant" as the horse,
    /// so a third animal needs its own branch in each.
    /// </summary>
    public static TheoryData<string> Animals => ["Elephant", "Horse"];

    private GameObject Create(string animal) => Build(() => animal == "Elephant" ? ElephantModel.Create() : HorseModel.Create());

    private static IReadOnlyList<string> Legs(string animal) => animal == "Elephant" ? ElephantModel.Legs : HorseModel.Legs;

    [Theory]
    [MemberData(nameof(Animals))]
    public void Animal_StandsOnItsFeet_WithItsSeatOnTheBody(string animal)
    {
        var model = Create(animal);
        Host.RunFrames(2);

        foreach (var leg in Legs(animal))
        {
            Assert.InRange(VerticalExtent(Part(model, leg)).Low, -0.03f, 0.03f);
        }
        var seat = Part(model, "Body/" + RiderPoints.Seat);
        Assert.Same(Part(model, "Body"), seat.parent);
        // On the animal's back: above the top of its legs, between its shoulders and hips.
        foreach (var leg in Legs(animal))
        {
            Assert.True(seat.position.y > Part(model, leg).position.y + 0.5f);
        }
        // InRange takes the lower bound first, so this relies on the leg order: index 0 is a front
        // leg at greater z, index 2 a hind leg.
        Assert.InRange(seat.position.z, Part(model, Legs(animal)[2]).position.z, Part(model, Legs(animal)[0]).position.z);
        Assert.True(model.GetComponent<Animator>()!.isHuman);
    }

    [Theory]
    [MemberData(nameof(Animals))]
    public void Walk_SwingsLegsHeadAndTail_AndStandingStill_LeavesThemAlmostAtRest(string animal)
    {
        var model = Create(animal);
        var animator = model.GetComponent<Animator>()!;
        Assert.True(animator.HasParameter("walk"));
        string head = animal == "Elephant" ? "Body/Head" : "Body/Neck";
        // The order matters below: 0 is the head or neck, 1 the tail, 2 to 5 the legs as the model
        // lists them.
        var parts = new List<Transform> { Part(model, head), Part(model, "Body/Tail") };
        foreach (var leg in Legs(animal))
        {
            parts.Add(Part(model, leg));
        }

        var idle = Sway(parts, 150);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        animator.SetBool("walk", true);
        // These frames let the change to walking play out before sampling, so the blend from idle
        // doesn't count as swing.
        Host.RunFrames(30);
        var walking = Sway(parts, 120);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("walk"));
        animator.SetBool("walk", false);
        Host.RunFrames(60);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("idle"));

        // Legs stand still until it walks, then each swings well forward and back.
        for (var i = 2; i < parts.Count; i++)
        {
            Assert.True(idle[i] < 1f, $"{parts[i].name} sways {idle[i]:0.#} degrees standing");
            Assert.True(walking[i] > 15f, $"{parts[i].name} swings {walking[i]:0.#} degrees walking");
        }
        Assert.True(walking[0] > 6f, $"the head nods {walking[0]:0.#} degrees walking");
        Assert.True(walking[1] > 25f, $"the tail swings {walking[1]:0.#} degrees walking");
        // Diagonal legs move together, the two front legs against each other.
        Assert.True(Quaternion.Angle(parts[2].localRotation, parts[5].localRotation) < Quaternion.Angle(parts[2].localRotation, parts[3].localRotation) + 1f);
    }

    /// <summary>The largest angle each part turns through over <paramref name="frames"/> frames.</summary>
    private float[] Sway(List<Transform> parts, int frames)
    {
        // Angles are measured from the pose after the first step, not from a rest pose. A leg
        // first seen 10 degrees forward that reaches 12 degrees back scores 22.
        var first = new Quaternion[parts.Count];
        var most = new float[parts.Count];
        for (var f = 0; f < frames; f++)
        {
            Host.RunFrames(1);
            for (var i = 0; i < parts.Count; i++)
            {
                if (f == 0)
                {
                    first[i] = parts[i].localRotation;
                }
                most[i] = MathF.Max(most[i], Quaternion.Angle(first[i], parts[i].localRotation));
            }
        }
        return most;
    }
}
