/*
 * Checks the paid rides from ticket to exit. Attraction builds the ride, seat, exit point and
 * camera in the OpenPark callback and stores them in fields. Pay then passes them to the manager
 * and buys the ticket, which seats FakeCharacter and hides the walker. ExitButtonclicked reverses
 * this: the walker returns at the exit point, and the ride's camera, sound and movement stop.
 */
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

public sealed class RideTests : ParkFixture
{
    private GameObject ride = null!;
    private Transform seat = null!;
    private Transform exit = null!;
    private GameObject rideCamera = null!;

    /// <summary>
    /// The same sequence holds for the four kinds, but only the elephant and the horse walk their
    /// path while ridden. The ride object has a WaypointMover in each case, so the swings also
    /// prove that theirs stays still.
    /// </summary>
    [Theory]
    [InlineData(GameManagerScript.Swing, "AudienceSound")]
    [InlineData(GameManagerScript.SwingCorsel, "AudienceSound")]
    [InlineData(GameManagerScript.Elephant, "ElephantSound")]
    [InlineData(GameManagerScript.Horse, "HorseSound")]
    public void SeatedRides_SeatTheRiderAndPutTheWalkerBack_WithTheRotationItHad(string kind, string sound)
    {
        OpenPark(cash: 100, extra: _ => Attraction(kind));
        var walker = Manager.SelectedCharacter.transform;
        // The exit transform is left unrotated, so a yaw of 123 after the ride can only be the
        // walker's own, kept from before; just the position comes from the exit.
        walker.rotation = Quaternion.Euler(0f, 123f, 0f);
        Pay(kind);

        Assert.True(rideCamera.activeSelf);
        Assert.True(Manager.SwingsCamera.activeSelf);
        Assert.True(Manager.ExitButton.activeSelf);
        Assert.False(Manager.PlayerContols.activeSelf);
        Assert.False(Manager.PlayerCam.activeSelf);
        Assert.False(walker.gameObject.activeSelf);
        Assert.Same(seat, Manager.FakeCharacter.transform.parent);
        Assert.Equal(seat.position, Manager.FakeCharacter.transform.position);
        Assert.True(Source(sound).isPlaying);
        var walking = kind is GameManagerScript.Elephant or GameManagerScript.Horse;
        Assert.Equal(walking, ride.GetComponent<WaypointMover>()!.isMoving);
        if (walking)
        {
            Assert.True(ride.GetComponent<Animator>()!.GetBool("walk"));
        }
        Frames(3);

        Manager.ExitButtonclicked();

        Assert.Equal(exit.position, walker.position);
        Assert.Equal(123f, walker.eulerAngles.y, 3);
        Assert.True(walker.gameObject.activeSelf);
        Assert.True(Manager.PlayerContols.activeSelf);
        Assert.True(Manager.PlayerCam.activeSelf);
        Assert.False(rideCamera.activeSelf);
        Assert.False(Manager.SwingsCamera.activeSelf);
        Assert.False(Manager.ExitButton.activeSelf);
        Assert.False(Manager.FakeCharacter.activeSelf);
        Assert.Null(Manager.FakeCharacter.transform.parent);
        Assert.False(Source(sound).isPlaying);
        Assert.False(ride.GetComponent<WaypointMover>()!.isMoving);
        if (walking)
        {
            Assert.False(ride.GetComponent<Animator>()!.GetBool("walk"));
        }
    }

    /// <summary>
    /// Two checks bracket the delay: still shown at 1.9 s, hidden by 2.1 s. The test switches the
    /// object on itself, so that there is something to hide.
    /// </summary>
    [Fact]
    public void Exit_HidesTheAdCallerTwoSecondsLater()
    {
        OpenPark(cash: 100, extra: _ => Attraction(GameManagerScript.Swing));
        Pay(GameManagerScript.Swing);
        Manager.AdCallerObject!.SetActive(true);
        Manager.ExitButtonclicked();

        Seconds(1.9);
        Assert.True(Manager.AdCallerObject.activeSelf);
        Seconds(0.2);
        Assert.False(Manager.AdCallerObject.activeSelf);
    }

    /// <summary>
    /// The price of 500 is far above the 10 in cash, so a started ride cannot have been paid for.
    /// AssignReferences is called directly because Pay would go on to buy the ticket.
    /// </summary>
    [Fact]
    public void TicketVideo_StartsTheRide_WithoutTakingCash()
    {
        OpenPark(cash: 10, extra: _ => Attraction(GameManagerScript.Swing));
        Manager.AssignReferences(GameManagerScript.Swing, 500, rideCamera, ride, exit, seat, null, "?");

        Manager.WatchVideoTicketBox();
        Frames(2);

        Assert.Equal(4, Data_Corvane.VideoType);
        Assert.True(Manager.FakeCharacter.activeSelf);
        Assert.Equal(10, Cash);
    }

    /// <summary>
    /// AssignReferences has to come first: BuyTicket takes no arguments and works on what the
    /// manager was last given. The price of 40 fits within the 100 that the seated-ride tests open
    /// with.
    /// </summary>
    private void Pay(string kind)
    {
        Manager.AssignReferences(kind, 40, rideCamera, ride, exit, seat, null, "?");
        Manager.BuyTicket();
    }

    /// <summary>
    /// Names other than the first two fall through to the horse sound, so a new sound in the theory
    /// data needs its own arm here.
    /// </summary>
    private AudioSource Source(string name) => name switch
    {
        "AudienceSound" => Park.Sounds.AudienceSound,
        "ElephantSound" => Park.Sounds.ElephantSound,
        _ => Park.Sounds.HorseSound,
    };

    /// <summary>
    /// Has to run before Pay, which reads the fields set here. The seat is a child of the ride, 2
    /// units up, so a seated rider is carried along when the ride moves.
    /// </summary>
    private void Attraction(string kind)
    {
        ride = new GameObject(kind);
        ride.transform.position = new Vector3(5f, 0f, 5f);
        seat = new GameObject("Seat").transform;
        seat.SetParent(ride.transform, false);
        seat.localPosition = new Vector3(0f, 2f, 0f);
        exit = new GameObject("Exit").transform;
        exit.position = new Vector3(-4f, 1f, 2f);
        rideCamera = new GameObject("RideCamera");
        rideCamera.SetActive(false);
        var path = new GameObject("Path").AddComponent<WaypointPath>();
        path.loop = true;
        for (var i = 0; i < 4; i++)
        {
            var w = new GameObject("W" + i).transform;
            // i % 2 steps along x and i / 2 along z, giving (5, 5), (15, 5), (5, 15) and (15, 15)
            // in x and z. The first waypoint is where the ride already stands.
            w.position = new Vector3(5f + (10f * (i % 2)), 0f, 5f + (10f * (i / 2)));
            path.waypoints.Add(w);
        }
        var mover = ride.AddComponent<WaypointMover>();
        mover.path = path;
        // Only the walking kinds get an Animator with a "walk" flag, and the test reads that flag
        // for those two alone.
        if (kind is GameManagerScript.Elephant or GameManagerScript.Horse)
        {
            var animator = ride.AddComponent<Animator>();
            var c = new AnimatorController("Animal");
            c.AddBool("walk");
            animator.runtimeAnimatorController = c;
        }
    }
}
