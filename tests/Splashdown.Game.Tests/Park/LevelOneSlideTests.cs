/*
 * Takes the Level1 park's tube slides and jump slide from start to end and checks that the swing
 * seats are filled. A ride begins by putting the player into its zone, letting 0.1 s pass so that
 * the panel or button can appear, and clicking. The test then waits in half-second steps until the
 * game itself shows that the ride is over. Those loops are capped, so a ride's length is not
 * fixed, yet one that never ends still fails the asserts that follow.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Tests.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

/// <summary>The real park's slides ridden from their tops to their pools, the jump slide, and the swings' riders.</summary>
public sealed class LevelOneSlideTests : MenuFixture
{
    private GameManagerScript Park => GameManagerScript.instance!;

    [Theory]
    [InlineData(1, 0, -90f)]
    [InlineData(2, 1, -90f)]
    [InlineData(3, 2, 90f)]
    public void ATube_RidesItsSlideDown_SplashesIntoThePool_AndThePlayerSwimsOnThere(int slideNo, int tube, float yaw)
    {
        Open("Level1", prepare: () => Settings.SetInt("Cash", 1000));
        var selector = Array.Find(EngineObject.FindObjectsOfType<TubeSelectorScript>(), s => s.SlideNo == slideNo)!;
        Park.SelectedCharacter.transform.position = selector.transform.position with { y = selector.transform.position.y - 1.4f };
        Seconds(0.1);
        Assert.True(Park.TubeSelectionPanel.activeSelf);
        Click("TubeButton" + tube);
        var ride = Park.SelectedTube!;
        // Tube 0 is free: the factor 0 leaves the balance at 1000. For any other tube the factor
        // is 1 and its listed price is taken off.
        Assert.Equal(1000 - Park.TubePrices[tube] * (tube == 0 ? 0 : 1), Settings.GetInt("Cash"));
        Assert.False(Park.TubeSelectionPanel.activeSelf);
        Assert.False(Park.PlayerCam.activeSelf);
        var follow = EngineObject.FindObjectOfType<SmoothFollow>()!;
        Assert.Equal(slideNo == 2, follow.enabled);
        // On slide 2 the cube is hidden or the beach balls exist; on slides 1 and 3 the cube must
        // be showing and there must be no balls.
        Assert.Equal(slideNo == 2, !Park.Slide2Cube.activeSelf || Park.beachballObj is not null);

        // Down the slide: it ends once, in slow motion, and the player swims in the slide's own pool.
        var pool = selector.ExitPoint.position;
        // The drop in time scale is the sign that the ride has ended. Sixty steps allow about 30 s
        // for it.
        for (var i = 0; i < 60 && Time.timeScale > 0.9f; i++)
        {
            Seconds(0.5);
        }
        Assert.Equal(0.5f, Time.timeScale);
        // A destroyed ride is accepted first, so its SlideScript is looked up only while the ride
        // still exists.
        Assert.True(ride.IsDestroyed || ride.GetComponent<SlideScript>()!.Exit);
        Seconds(1.7);
        Assert.Equal(1f, Time.timeScale);
        var walker = Park.SelectedCharacter;
        Assert.True(walker.activeSelf);
        Assert.True(walker.GetComponent<ThirdPersonSwimming>()!.isSwimming);
        // Put down where the rider came into the pool, a little above it at times: it settles into the water.
        Seconds(1);
        Assert.True(Logged("InWater"));
        // DeltaAngle brings the angle into the range -180 to 180, so a walker at 270 degrees
        // matches the expected -90.
        Assert.Equal(yaw, Mathf.DeltaAngle(0f, walker.transform.eulerAngles.y), 1);
        // Both heights are set to 0, so only the distance across the water counts.
        Assert.True(Vector3.Distance(walker.transform.position with { y = 0f }, pool with { y = 0f }) < 14f, $"swimming at {walker.transform.position}, the slide ends at {pool}");
        Assert.Single(Host.LogSink.Entries, e => e.Message == "Exit");
        Assert.False(follow.enabled);
        if (slideNo == 2)
        {
            // The clean-up on slide 2 comes later than the exit: after this wait the cube is back
            // and the balls are gone.
            Seconds(3.2);
            Assert.True(Park.Slide2Cube.activeSelf);
            Assert.True(Park.beachballObj!.IsDestroyed);
        }
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void OnSlideTwo_TheBeachBallsFloat_AndTheTubeTakesTheSlidesCoins()
    {
        Open("Level1");
        var selector = Array.Find(EngineObject.FindObjectsOfType<TubeSelectorScript>(), s => s.SlideNo == 2)!;
        Park.SelectedCharacter.transform.position = selector.transform.position with { y = selector.transform.position.y - 1.4f };
        Seconds(0.1);
        // Tube 0 costs nothing, so the purchase does not lower the balance that the coin check
        // reads.
        Click("TubeButton0");
        Seconds(6);
        Assert.True(Settings.GetInt("Cash") >= 2, $"{Settings.GetInt("Cash")} coins taken on the slide");
        foreach (var body in Park.beachballObj!.GetComponentsInChildren<Rigidbody>())
        {
            Assert.InRange(body.transform.position.y, -0.7f, 0.3f);
        }
    }

    [Fact]
    public void TheJumpSlide_LaunchesFliesAndLands_ThenEndsOnTheGround_WithThePlayerBackOnFoot()
    {
        Open("Level1");
        var ride = EngineObject.FindObjectOfType<JumpSlideRide>()!;
        Park.SelectedCharacter.transform.position = ride.transform.position with { y = ride.transform.position.y - 1.4f };
        Seconds(0.1);
        Click("JumpSlideButton");
        Assert.True(ride.isRiding);
        Assert.False(Park.SelectedCharacter.activeSelf);
        // Waits up to about 20 s for the ride to clear its own flag.
        for (var i = 0; i < 40 && ride.isRiding; i++)
        {
            Seconds(0.5);
        }
        Assert.False(ride.isRiding);
        Assert.True(Logged("Jump Player"));
        Assert.True(Logged("Player ON Ground Again"), "no landing back on the slide");
        Assert.True(Logged("Change Path", LogLevel.Warning));
        Assert.True(Logged("Game End"));
        var walker = Park.SelectedCharacter;
        Assert.True(walker.activeSelf && Park.PlayerCam.activeSelf);
        Frames(30);
        Assert.True(walker.GetComponent<ThirdPersonController>()!.isGrounded);
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void EverySwing_AndTheCarousel_AreFilledWithTheirRiders()
    {
        Open("Level1");
        Frames(2);
        foreach (var swing in EngineObject.FindObjectsOfType<SwingCharacterScript>())
        {
            for (var i = 0; i < swing.TotalCharacters; i++)
            {
                var seat = swing.characterPositions[i];
                // Exactly one child: none would be an empty seat, two a seat filled twice.
                Assert.Equal(1, seat.childCount);
                // Only the start of the name is compared, because an instantiated copy may carry a
                // suffix such as "(Clone)".
                Assert.StartsWith(Park.SwingCharacters[i].name, seat.GetChild(0).name, StringComparison.Ordinal);
            }
        }
        Assert.Equal(9 * 2, Host.LogSink.Entries.Count(e => e.Message == "HERE"));
    }
}
