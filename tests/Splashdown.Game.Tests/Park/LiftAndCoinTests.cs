/*
 * Exercises the lift, the coins, the water's push and the rider figure in the small park, with
 * each test's own pieces added through OpenPark's extra callback. Pickups and zones are set off by
 * position: a test moves the walker or a car by hand, lets a few fixed steps pass so that physics
 * sees the overlap, then reads cash, doors or transforms. Waits are picked to land just before or
 * just after a timed change. The lift, inLift and top fields are filled by Lift(), so they are
 * usable only in tests that call it while the park is built.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

public sealed class LiftAndCoinTests : ParkFixture
{
    /// <summary>
    /// A spot clear of the coins and the lift. Going here ends any overlap, so the next WalkTo
    /// enters a trigger afresh.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 1f, -50f);

    private LiftScript lift = null!;
    private GameObject inLift = null!;
    private Transform top = null!;

    [Fact]
    public void TicketRideUp_ClosesTheFrontDoor_LetsTheRiderOutOnTop_AndSendsTheLiftDownClosingTheBackDoorAtOnce()
    {
        OpenPark(cash: 100, extra: _ => Lift());
        var bottom = lift.transform.position;
        // The top marker is passed as the exit and the lift's own transform as the seat, so the
        // ride is expected to end at top. The price of 20 is covered by the 100 in cash.
        Manager.AssignReferences(GameManagerScript.Slide2, 20, new GameObject("LiftCamera"), lift.gameObject, top, lift.transform, null, "Up?");

        Manager.BuyTicket();

        Assert.True(Park.Sounds.LiftSound.isPlaying);
        Assert.False(Manager.ExitButton.activeSelf);
        Assert.False(Manager.SwingsCamera.activeSelf);
        Assert.Same(Manager.IdleAnimController, Manager.FakeCharacter.GetComponent<Animator>()!.runtimeAnimatorController);
        Seconds(2.5);
        // The rise is linear, so after 2.5 of its 3 seconds the cabin is about 8.3 of 10 units up,
        // well past the 5 asked for.
        Assert.True(lift.transform.position.y > bottom.y + 5f);
        Assert.False(Manager.SelectedCharacter.activeSelf);

        // This makes 3.1 s in all, just past the 3 s rise: the rider must already stand on top
        // while the lift has only begun its way down.
        Seconds(0.6);
        Assert.Equal(top.position, Manager.SelectedCharacter.transform.position);
        Assert.True(Manager.SelectedCharacter.activeSelf);
        Assert.True(Manager.PlayerContols.activeSelf);
        Assert.False(Manager.FakeCharacter.activeSelf);
        Assert.False(Door(lift.FrontDoor, LiftScript.OpenDoor));
        Assert.False(Door(lift.BackDoor, LiftScript.OpenBackDoorBool), "the back door closes as the lift starts down");
        Assert.True(Logged("HERE"));

        // Now 6.3 s have passed, enough for 3 s up and 3 s down, so the cabin must be back at its
        // starting height.
        Seconds(3.2);
        Assert.Equal(bottom.y, lift.transform.position.y, 3);
    }

    [Fact]
    public void WalkIn_TakesThePlayerUp_AndLetsThemOutAtThisLiftsTop_NotAtTheLastGatesExit()
    {
        OpenPark(extra: _ => Lift());
        var elsewhere = new GameObject("SwingExit").transform;
        elsewhere.position = new Vector3(90f, 1f, 90f);
        // Leaves the manager holding a swing's exit far away at (90, 1, 90). A lift that let the
        // player out at the manager's last exit would end there and fail the final position check.
        Manager.AssignReferences(GameManagerScript.Swing, 20, null, new GameObject("Swing"), elsewhere, elsewhere, null, "?");
        WalkTo(Away);

        // The cabin's turn lays its zone's 8-unit side along world z, so the zone reaches 4 units
        // from the centre. Standing 3 units in front opens the door without entering the cabin's
        // middle.
        WalkTo(lift.transform.position + new Vector3(0f, 0f, -3f));
        Assert.True(Door(lift.FrontDoor, LiftScript.OpenDoor));
        WalkTo(inLift.transform.position);
        Assert.False(inLift.activeSelf);
        Assert.False(Door(lift.FrontDoor, LiftScript.OpenDoor));
        Assert.True(lift.LiftCam.activeSelf);
        Assert.Same(inLift, lift.inLiftObject);

        Seconds(3.2);
        Assert.Equal(top.position, Manager.SelectedCharacter.transform.position);
        Assert.False(lift.LiftCam.activeSelf);
    }

    [Fact]
    public void ACoinOnFoot_PaysExactlyOne_HidesTwoSeconds_ThenCanBeTakenAgain()
    {
        // Assigned inside the extra callback, which runs while OpenPark loads the scene, so it is
        // set by the time OpenPark returns.
        GameObject coin = null!;
        OpenPark(cash: 7, extra: _ => coin = Coin(new Vector3(0f, 1f, 10f)));
        WalkTo(Away);

        WalkTo(coin.transform.position);
        Assert.Equal(8, Cash);
        Assert.Equal("8", Park.Coins.coinText.text);
        Assert.True(Logged("COIN"));
        // The coin is hidden, not destroyed, because the same object must become collectable
        // again.
        Assert.False(coin.GetComponent<MeshRenderer>()!.enabled);
        var effect = Host.LiveObjects.Single(o => o.name == "CoinEffect(Clone)");
        Assert.Equal(coin.transform.position + new Vector3(0f, 1f, 0f), effect.transform.position);
        WalkTo(Away);
        // A WalkTo takes about 0.04 s, so the second visit ends roughly 1.9 s after the pickup,
        // still inside the two seconds, and cash stays at 8.
        Seconds(1.8);
        WalkTo(coin.transform.position);
        Assert.Equal(8, Cash);

        WalkTo(Away);
        // Brings the time since the pickup to about 2.25 s, past the two seconds, so the collider
        // is back and the next visit pays.
        Seconds(0.3);
        Assert.True(coin.GetComponent<BoxCollider>()!.enabled);
        Assert.True(effect.IsDestroyed);
        WalkTo(coin.transform.position);
        Assert.Equal(9, Cash);
    }

    [Fact]
    public void TwoCoinsInOneFrame_AddTwo_AndPlayTheCoinSoundTwice()
    {
        GameObject a = null!;
        OpenPark(cash: 0, extra: _ =>
        {
            a = Coin(new Vector3(0f, 1f, 10f));
            // Only 0.3 units from the first coin, so the walker overlaps both in the same step.
            Coin(new Vector3(0.3f, 1f, 10f));
        });
        WalkTo(Away);
        // Forgets sounds played during start-up, so the count of two can come only from these
        // coins.
        AudioSystem.Of(Host).ClearPlayed();

        WalkTo(a.transform.position);

        Assert.Equal(2, Cash);
        Assert.Equal(2, AudioSystem.Of(Host).CountPlayed(Park.Coins.coinSound.name));
    }

    [Fact]
    public void ACoinTakenByACar_ComesBackAfterTwoSeconds()
    {
        GameObject coin = null!;
        GameObject car = null!;
        OpenPark(cash: 0, extra: p =>
        {
            coin = Coin(new Vector3(0f, 1f, 10f));
            car = new GameObject("Car");
            car.transform.position = new Vector3(40f, 1f, 10f);
            car.AddComponent<Rigidbody>().isKinematic = true;
            car.AddComponent<BoxCollider>().size = new Vector3(3f, 2f, 6f);
            car.AddComponent<CarScript>().coinParticle = p.CoinEffect;
        });
        WalkTo(Away);

        car.transform.position = coin.transform.position;
        // Long enough for two fixed steps of 0.02 s, so physics notices the car on the coin.
        Seconds(0.05);
        Assert.Equal(1, Cash);
        car.transform.position = new Vector3(40f, 1f, 10f);
        // At about 1.95 s after the pickup the collider must still be off. The further 0.1 s
        // crosses the two-second mark, which pins the delay from both sides.
        Seconds(1.9);
        Assert.False(coin.GetComponent<BoxCollider>()!.enabled);
        Seconds(0.1);
        Assert.True(coin.GetComponent<BoxCollider>()!.enabled);
    }

    [Fact]
    public void CoinReward_StartsFromTheStoredCash_SoPurchasesInBetweenCount()
    {
        OpenPark(cash: 250);
        Manager.AddCoins(100);
        // Changes the stored cash behind the counter's back, as a purchase would. The next coin
        // must give 20 + 1 = 21, where a counter trusting its own running total would give 351.
        Settings.SetInt("Cash", 20);
        Manager.AddCoins(1);

        Assert.Equal(21, Cash);
        Assert.Equal(21, CoinManagerScript.cointCount);
    }

    [Theory]
    [InlineData(-2f, 2f)]
    [InlineData(-1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0f)]
    public void Buoyancy_GrowsWithDepthBelowTheWaterLine(float y, float push)
    {
        Rigidbody body = null!;
        Rigidbody reference = null!;
        OpenPark(extra: _ =>
        {
            // The zone spans y from -10.25 to 0.25. A ball at 0 therefore touches the water yet
            // must get no push, while one at 0.5 with radius 0.2 stays clear of it.
            var water = Zone<Water>("Water", new Vector3(0f, -5f, 0f), new Vector3(20f, 10.5f, 20f));
            water.floatingForce = 10f;
            body = Ball(new Vector3(0f, y, 0f));
            reference = Ball(new Vector3(5f, -1f, 0f));
        });
        Seconds(0.25);

        // 10 N per unit of depth on a 1 kg ball, for the steps it has stayed in the water.
        var perUnit = reference.velocity.y;
        // Guards the division below: the reference ball must really have been pushed, or the ratio
        // would mean nothing.
        Assert.True(perUnit > 0.5f);
        // The reference ball starts one unit deep, so dividing by its speed cancels the force and
        // the number of steps. A ball two units deep must be twice as fast, giving 2.
        Assert.Equal(push, body.velocity.y / perUnit, 2);
    }

    [Fact]
    public void AShownFigure_GoesToItsFixedHeight_AndItsCameraStaysPut()
    {
        GameObject figure = null!;
        GameObject cam = null!;
        OpenPark(extra: _ =>
        {
            figure = new GameObject("Figure");
            figure.transform.position = new Vector3(3f, 7f, 4f);
            cam = new GameObject("FigureCam");
            cam.transform.SetParent(figure.transform, false);
            cam.transform.localPosition = new Vector3(0f, 2f, -5f);
            figure.AddComponent<FakeCharacterScript>().Cam = cam;
            // Hidden again before the scene has finished building, so that the SetActive(true)
            // after OpenPark is the moment of showing under test.
            figure.SetActive(false);
        });
        figure.SetActive(true);

        Assert.Equal(new Vector3(3f, -15.2f, 4f), figure.transform.position);
        Assert.Null(cam.transform.parent);
        // The camera was at (3, 7 + 2, 4 - 5) = (3, 9, -1) and must remain there. Had it followed
        // the figure down, it would be at y = -13.2.
        Assert.Equal(new Vector3(3f, 9f, -1f), cam.transform.position);
    }

    private static Rigidbody Ball(Vector3 at)
    {
        var ball = new GameObject("Ball");
        ball.transform.position = at;
        var body = ball.AddComponent<Rigidbody>();
        // Without gravity the water's push is the only thing that gives the ball vertical speed.
        body.useGravity = false;
        ball.AddComponent<SphereCollider>().radius = 0.2f;
        return body;
    }

    private static bool Door(GameObject door, string parameter) => door.GetComponent<Animator>()!.GetBool(parameter);

    /// <summary>
    /// Has the parts that the pickup tests look at: the tag, a renderer, a trigger box, and a
    /// hidden effect as first child.
    /// </summary>
    private static GameObject Coin(Vector3 at)
    {
        var coin = new GameObject("Coin") { tag = Tags.Coin };
        coin.transform.position = at;
        coin.AddComponent<MeshRenderer>();
        coin.AddComponent<BoxCollider>().isTrigger = true;
        var sparkle = new GameObject("Sparkle");
        sparkle.transform.SetParent(coin.transform, false);
        sparkle.SetActive(false);
        return coin;
    }

    /// <summary>A lift at (0, 1, 30) whose cabin rises 10 units along its own z (pointing up) in 3 s.</summary>
    private void Lift()
    {
        var cabin = new GameObject("Lift");
        // Turning by -90 degrees about x points the cabin's local z straight up, so a rise along
        // its own z is a rise in the world.
        cabin.transform.SetPositionAndRotation(new Vector3(0f, 1f, 30f), Quaternion.Euler(-90f, 0f, 0f));
        var zone = cabin.AddComponent<BoxCollider>();
        zone.isTrigger = true;
        zone.size = new Vector3(6f, 8f, 6f);
        lift = cabin.AddComponent<LiftScript>();
        lift.time = 3f;
        lift.UpAmount = 10f;
        // A linear rise lets the tests work out the height at a given second.
        lift.easeType = EaseType.Linear;
        lift.FrontDoor = DoorObject("FrontDoor", LiftScript.OpenDoor);
        lift.BackDoor = DoorObject("BackDoor", LiftScript.OpenBackDoorBool);
        lift.LiftCam = new GameObject("LiftCam");
        lift.LiftCam.SetActive(false);
        top = new GameObject("LiftTop").transform;
        // At the height of the raised cabin (1 + 10) and 8 units behind it. The zone ends 4 units
        // behind the cabin, so a rider let out here stands clear of it.
        top.position = new Vector3(0f, 11f, 38f);
        lift.exitPosition = top;
        inLift = new GameObject("InLift") { tag = Tags.InLift };
        inLift.transform.SetParent(cabin.transform, false);
        inLift.AddComponent<BoxCollider>().isTrigger = true;
    }

    /// <summary>
    /// The controller declares just the one bool that the lift switches for this door, which Door()
    /// later reads back.
    /// </summary>
    private static GameObject DoorObject(string name, string parameter)
    {
        var door = new GameObject(name);
        var c = new AnimatorController(name);
        c.AddBool(parameter);
        door.AddComponent<Animator>().runtimeAnimatorController = c;
        return door;
    }
}
