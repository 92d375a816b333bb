/*
 * Checks how a walker with the swimming add-on floats, swims and climbs out of a pool. Pool builds
 * the scene and subscribes the changes list to SwimmingChanged, so a test can compare the exact
 * sequence of starts and stops. Most tests call EnterWater themselves; the last one lets the water
 * volume start and end the swim. Movement comes from held keys and frames run by the fixture.
 */
using Splashdown.Engine;

namespace Splashdown.Kits.Tests.Characters;

/// <summary>
/// A 10 m pool, 3 m deep, its water's surface at y = 0, in a deck whose top is <see cref="deckHeight"/>
/// (0.3 m unless a test raises it); the water volume is a trigger filling the pool to the surface.
/// </summary>
public sealed class SwimmingTests : WalkingFixture
{
    /// <summary>
    /// Read while Pool builds the walls, so a test must set it before calling Pool.
    /// </summary>
    private float deckHeight = 0.3f;
    private WaterVolume water = null!;
    private readonly List<bool> changes = new();

    /// <summary>
    /// The usual floor is left out because its top at y = 0 would cover the pool. The add-on's own
    /// surfaceHeight is set to 5, far from the volume's 0, so that floating at the wrong surface
    /// shows up clearly.
    /// </summary>
    private ThirdPersonController Pool(Vector3 start, bool drives = false) => Course(() =>
    {
        Block("Basin", new Vector3(0f, -3.5f, 0f), new Vector3(12f, 1f, 12f));
        var wallHeight = deckHeight + 3.5f;
        // Places the deck top at deckHeight and the wall's foot at -3.5 whatever the height: for
        // 0.3 the wall is 3.8 tall and centred at -1.6. The foot lies below the basin's top at -3,
        // so no gap opens there.
        var wallY = deckHeight - (wallHeight * 0.5f);
        Block("Deck north", new Vector3(0f, wallY, 15f), new Vector3(40f, wallHeight, 20f));
        Block("Deck south", new Vector3(0f, wallY, -15f), new Vector3(40f, wallHeight, 20f));
        Block("Deck east", new Vector3(15f, wallY, 0f), new Vector3(20f, wallHeight, 10f));
        Block("Deck west", new Vector3(-15f, wallY, 0f), new Vector3(20f, wallHeight, 10f));
        var volume = Block("Water", new Vector3(0f, -1.5f, 0f), new Vector3(10f, 3f, 10f));
        // As a trigger the water does not block the walker; left solid, it would be a platform at
        // y = 0.
        volume.GetComponent<BoxCollider>()!.isTrigger = true;
        water = volume.AddComponent<WaterVolume>();
        water.drivesSwimming = drives;
        var w = Walker(start);
        var swim = w.gameObject.AddComponent<ThirdPersonSwimming>();
        swim.surfaceHeight = 5f;
        swim.SwimmingChanged += changes.Add;
        return w;
    }, floor: false);

    private static ThirdPersonSwimming Swim(ThirdPersonController w) => w.GetComponent<ThirdPersonSwimming>()!;

    [Fact]
    public void InTheWater_FloatsAtTheSurface_SwimsSlower_AndCannotJump()
    {
        var walker = Pool(new Vector3(0f, -2f, 0f));
        Run(0.2f);
        Swim(walker).EnterWater();
        // A repeated call must raise no second event; ExitWater is held to the same rule below.
        Swim(walker).EnterWater();
        Assert.Equal([true], changes);
        Assert.True(walker.isSwimming);
        Run(2f);
        // The volume's own surface, not the add-on's fallback.
        Assert.Equal(0f, walker.transform.position.y, 0.03f);
        Assert.Equal("idleSwim", walker.animationState);

        Hold(KeyCode.W);
        Run(1.5f);
        Assert.Equal("swim", walker.animationState);
        Assert.Equal(Swim(walker).swimSpeed, walker.velocity.magnitude, 0.05f);
        Keys.Next(i => i.SetKey(KeyCode.Space, true));
        var highest = float.MinValue;
        // Tracks the peak over the frames, since a hop could be over before the half second ends.
        Run(0.5f, each: () => highest = MathF.Max(highest, walker.transform.position.y));
        Assert.True(highest < 0.05f, $"jumped out of the water to {highest}");

        Swim(walker).ExitWater();
        Swim(walker).ExitWater();
        Assert.Equal([true, false], changes);
        Assert.False(walker.isSwimming);
    }

    [Fact]
    public void ASurfaceTheGameNames_IsTheOneSwumAt()
    {
        var walker = Pool(new Vector3(0f, -2f, 0f));
        Run(0.2f);
        // The height passed in must win over both the volume's surface at 0 and the add-on's 5.
        Swim(walker).EnterWater(-1f);
        Run(2f);
        Assert.Equal(-1f, walker.transform.position.y, 0.03f);
    }

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(0.55f, true)]
    [InlineData(1.2f, false)]
    public void SwimmingIntoTheEdge_ClimbsOutOntoALowEnoughDeck(float deck, bool climbs)
    {
        deckHeight = deck;
        var walker = Pool(new Vector3(0f, -1f, 2f));
        Run(0.1f);
        Swim(walker).EnterWater();
        Run(1f);
        // The walker faces +z and meets the north deck's edge at z = 5. The height it can climb
        // lies somewhere between 0.55 and 1.2 m.
        Hold(KeyCode.W);
        Run(4f);
        var p = walker.transform.position;
        if (climbs)
        {
            // The false comes from climbing out, as the test never calls ExitWater.
            Assert.Equal([true, false], changes);
            Assert.False(walker.isSwimming);
            Assert.True(walker.isGrounded);
            Assert.Equal(deck + walker.skinWidth, p.y, 0.02f);
            Assert.True(p.z > 5f, $"at {p}");
        }
        else
        {
            Assert.Equal([true], changes);
            Assert.True(p.z < 5f && MathF.Abs(p.y) < 0.05f, $"at {p}");
        }
    }

    [Fact]
    public void AWaterVolumeThatDrivesSwimming_StartsItOnFallingIn_AndEndsItOnClimbingOut()
    {
        // Starts on the south deck, 2 m short of the edge at z = -5, and walks in.
        var walker = Pool(new Vector3(0f, 0.3f, -7f), drives: true);
        Run(0.2f);
        Hold(KeyCode.W);
        var lowest = float.MaxValue;
        // Swimming must catch the fall early: the walker may not drop below -2, a metre above the
        // basin's floor.
        Run(1.2f, each: () => lowest = MathF.Min(lowest, walker.transform.position.y));
        Release(KeyCode.W);
        Assert.True(walker.isSwimming);
        Assert.True(lowest > -2f, $"sank to {lowest} before floating");
        Run(2f);
        Assert.Equal(0f, walker.transform.position.y, 0.03f);
        Hold(KeyCode.W);
        Run(8f);
        // One start and one stop over the whole crossing, so bobbing at the surface or touching
        // the edge may not toggle the state.
        Assert.Equal([true, false], changes);
        Assert.True(walker.transform.position.z > 5f && walker.isGrounded);
    }
}
