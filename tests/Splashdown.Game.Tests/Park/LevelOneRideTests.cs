/*
 * Drives the Level1 scene by placing the player, clicking buttons and letting time pass, then
 * compares the park manager, the ridden object and the log with what should have happened. The
 * Gate helper is the usual way in: it finds the zone for a kind, puts the player into it and
 * checks the dialog, which leaves the test one click away from a purchase. Money is the "Cash"
 * setting, so a test that buys sets it before the click. The steps within a test build on each
 * other, since a ride must be bought before its exit or its controls can be checked.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Rides;
using Splashdown.Game.Tests.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

/// <summary>Every attraction of the real park paid for at its gate, ridden and left, as a player would.</summary>
public sealed class LevelOneRideTests : MenuFixture
{
    /// <summary>
    /// Fetched on each use and not stored, because the manager comes with the scene that Open
    /// loads.
    /// </summary>
    private GameManagerScript Park => GameManagerScript.instance!;

    [Theory]
    [InlineData("Swing", "AudienceSound")]
    [InlineData("SwingCorsel", "AudienceSound")]
    [InlineData("Elephant", "ElephantSound")]
    [InlineData("Horse", "HorseSound")]
    [InlineData("Car", null)]
    [InlineData("Boat", null)]
    [InlineData("BumperCar", null)]
    public void EachRide_IsSoldAtItsGate_SeatsTheRiderHoldingOn_AndLetsThePlayerOffAtTheWayOut(string kind, string? sound)
    {
        Open("Level1");
        var price = Gate(kind, out var ridden);
        // The player gets exactly the ticket's price, so a balance of 0 afterwards proves that the
        // full price was taken and that just enough money is enough.
        Settings.SetInt("Cash", price);
        var before = Park.SelectedCharacter.transform.rotation;
        Click("BuyTicketButton");
        Frames(20);

        Assert.Equal(0, Settings.GetInt("Cash"));
        Assert.True(Park.FakeCharacter.activeInHierarchy);
        Assert.False(Park.SelectedCharacter.activeSelf);
        Assert.True(Park.FakeCharacter.transform.IsChildOf(ridden.transform), $"the rider sits under {Park.FakeCharacter.transform.parent?.name}");
        Assert.True(Park.ExitButton.activeSelf);
        // Escape pauses a ride too, through the ride's own pause button, and resumes it.
        Tap("escape");
        Assert.Equal(0f, Time.timeScale);
        Tap("escape");
        Assert.Equal(1f, Time.timeScale);
        // Null means that no sound is checked for this ride, not that the ride is silent.
        if (sound is not null)
        {
            Assert.True(Source(sound).isPlaying, sound + " is not playing");
        }
        // Both hands where the seat's grip is: on the wheel, the bar or the chains.
        var points = ridden.GetComponent<IKPoints>()!;
        var animator = Park.FakeCharacter.GetComponent<Animator>()!;
        // The distances below mean something only while this script is on. They are taken between
        // world positions, with 0.2 units of slack for the hands and 0.25 for the left foot.
        Assert.True(Park.FakeCharacter.GetComponent<IKScript>()!.enabled);
        Assert.InRange(Vector3.Distance(animator.GetBoneTransform(HumanBone.LeftHand)!.position, points.leftPoint!.position), 0f, 0.2f);
        Assert.InRange(Vector3.Distance(animator.GetBoneTransform(HumanBone.RightHand)!.position, points.rightPoint!.position), 0f, 0.2f);
        Assert.InRange(Vector3.Distance(animator.GetBoneTransform(HumanBone.LeftFoot)!.position, points.LeftFootPoint!.position), 0f, 0.25f);
        var vehicle = ridden.GetComponent<VehicleController>();
        // Null for a ride without a VehicleController, which skips this block and the matching one
        // after the exit.
        if (vehicle is not null)
        {
            Assert.True(vehicle.acceptsControl);
            Assert.True(Park.CarControls.activeSelf);
            Assert.Same(ridden.transform, Park.PlayerCam.GetComponent<CameraController>()!.target);
        }
        // The bumper ride brings four other cars, and they must be free to drive as soon as the
        // player is seated.
        if (kind == GameManagerScript.BumperCar)
        {
            Assert.Equal(4, Park.allAiCars.Count);
            Assert.All(Park.allAiCars, c => Assert.True(c.GetComponent<VehicleController>()!.acceptsControl));
        }
        if (kind is GameManagerScript.Elephant or GameManagerScript.Horse)
        {
            var at = ridden.transform.position;
            Seconds(1.5);
            Assert.True(Vector3.Distance(at, ridden.transform.position) > 1f, "the animal stands still");
        }

        // Copied before leaving, so that the check after the exit reaches the same cars even if
        // the manager's list changes. For a ride without such cars the copy is empty and
        // Assert.All passes.
        var ai = Park.allAiCars.ToArray();
        Click("ExitButton");
        Frames(2);
        Assert.True(Park.SelectedCharacter.activeSelf);
        Assert.False(Park.FakeCharacter.activeSelf);
        Assert.True(Vector3.Distance(Park.SelectedCharacter.transform.position, Park.PlayerExitPosition.position) < 0.3f);
        // The ride turns the rider about, but the walker must come back facing the way it did
        // before the purchase.
        Assert.Equal(before, Park.SelectedCharacter.transform.rotation);
        Assert.False(Park.ExitButton.activeSelf);
        Assert.All(ai, c => Assert.True(c.IsDestroyed));
        if (vehicle is not null)
        {
            Assert.False(vehicle.acceptsControl);
            // Of the rides with a VehicleController, only the car stays in the world after the
            // exit; the others must be inactive by then.
            Assert.Equal(kind == GameManagerScript.Car, ridden.activeSelf);
        }
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Theory]
    [InlineData("Slide 1")]
    [InlineData("Slide 2")]
    [InlineData("Slide 3")]
    public void ALiftTicket_CarriesTheRiderUp_AndLetsThemOutOnThePlatform_ThenGoesBackDown(string kind)
    {
        // 500 covers any ticket here, because Gate accepts no price above 300.
        Open("Level1", prepare: () => Settings.SetInt("Cash", 500));
        Gate(kind, out var ridden);
        var lift = ridden.GetComponent<LiftScript>()!;
        // Reference for the heights below: more than 1 unit above it after 3 s, near UpAmount
        // above it after 6.5 s, and back at it in the end.
        var bottom = ridden.transform.position;
        Click("BuyTicketButton");
        Assert.True(Source("LiftSound").isPlaying);
        // A lift cannot be left half way, so unlike the other rides it must not offer the exit
        // button.
        Assert.False(Park.ExitButton.activeSelf);
        Seconds(3);
        Assert.True(ridden.transform.position.y > bottom.y + 1f, "the lift is not going up");
        Assert.True(Park.FakeCharacter.activeInHierarchy);
        Seconds(3.5);

        // At the top: the walker on the platform's deck, the lift on its way down, its back door shut.
        var walker = Park.SelectedCharacter.transform;
        Assert.True(walker.gameObject.activeSelf);
        Assert.False(Park.FakeCharacter.activeSelf);
        Assert.True(walker.position.y > bottom.y + lift.UpAmount - 1f, $"the walker is at {walker.position}");
        Assert.False(lift.BackDoor.GetComponent<Animator>()!.GetBool("Openbackdoor"));
        // The walker may be let out slightly above the deck, so it gets some frames to settle
        // before isGrounded is read.
        Frames(30);
        Assert.True(walker.GetComponent<ThirdPersonController>()!.isGrounded, "the walker is not standing on the platform");
        Seconds(6.5);
        Assert.Equal(bottom.y, ridden.transform.position.y, 2);
    }

    [Fact]
    public void ARentedCar_IsEnteredAndLeftTwiceByItsOwnButton()
    {
        Open("Level1", prepare: () => Settings.SetInt("Cash", 500));
        Gate("Car", out var car);
        // Buying and leaving once makes this a rented car. Only after that does the car's own
        // button let the player in.
        Click("BuyTicketButton");
        Frames(5);
        Click("ExitButton");
        Frames(2);
        var door = car.GetComponent<CarEnterScript>()!;
        var walker = Park.SelectedCharacter;
        // One button both enters and leaves, so the second round shows that the first left nothing
        // behind that blocks another entry.
        for (var round = 0; round < 2; round++)
        {
            walker.transform.position = door.PlayerPositionTrans.position + new Vector3(-0.5f, 0f, 0f);
            // Gives the car time to notice the walker beside its door before the button is
            // clicked.
            Seconds(0.1);
            Click("CarEnterButton0");
            Frames(5);
            Assert.True(door.CarEnterExitState);
            Assert.True(car.GetComponent<VehicleController>()!.acceptsControl);
            Assert.False(walker.activeSelf);
            Assert.True(Park.FakeCharacter.transform.IsChildOf(car.transform));
            Click("CarEnterButton0");
            Frames(2);
            Assert.False(door.CarEnterExitState);
            Assert.False(car.GetComponent<VehicleController>()!.acceptsControl);
            Assert.True(walker.activeSelf);
            Assert.False(Park.FakeCharacter.activeSelf);
            Assert.True(Vector3.Distance(walker.transform.position, door.PlayerPositionTrans.position) < 0.5f);
        }
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void WalkingIntoALiftPastAnotherGate_TakesThePlayerUpAndOutAtThatLiftsOwnTop()
    {
        Open("Level1");
        // Visits slide 1's gate first, so the manager holds that lift's data when the player steps
        // into the third lift. Coming out at slide 1's top would mean that the old data had been
        // used.
        Gate("Slide 1", out _);
        var lift = Array.Find(EngineObject.FindObjectsOfType<DataScript>(), g => g.curentObjectName == "Slide 3")!._attractionObject;
        var top = Array.Find(EngineObject.FindObjectsOfType<DataScript>(), g => g.curentObjectName == "Slide 3")!.PlayerExitPosition;
        var inside = lift.transform.Find("InLift3")!;
        // Takes x and z from the InLift3 child and a height just above the lift's origin. No
        // ticket is bought: standing inside is what starts the trip.
        Park.SelectedCharacter.transform.position = inside.position with { y = lift.transform.position.y + 0.3f };
        Seconds(7);
        Assert.True(Vector3.Distance(top.position, Park.SelectedCharacter.transform.position) < 0.5f, $"out at {Park.SelectedCharacter.transform.position}, not at slide 3's top {top.position}");
        Assert.Equal(0, Host.LogSink.ErrorCount);
    }

    [Fact]
    public void ACarNotRented_ShowsNoWayIn()
    {
        Open("Level1");
        var door = Park.Characters.Length > 0 ? EngineObject.FindObjectsOfType<CarEnterScript>()[0] : null;
        // Stands right at the door point, where a rented car can be entered, so the missing ticket
        // is what keeps the button hidden.
        Park.SelectedCharacter.transform.position = door!.PlayerPositionTrans.position;
        Seconds(0.2);
        Assert.False(door.CarEnterButton.activeSelf);
    }

    [Fact]
    public void TheRidesOtherRiders_ShowNearThePlayer_HoldingOnWithHandsAndFeet_AndGoAwayFarOff()
    {
        Open("Level1");
        Frames(30);
        var figures = new List<AudienceIKScript>();
        // Goes over the live objects themselves so that figures which are switched off are found
        // too, as the swings' riders are at this point.
        foreach (var go in Host.LiveObjects)
        {
            if (!go.IsDestroyed && go.GetComponent<AudienceIKScript>() is { } f)
            {
                figures.Add(f);
            }
        }
        Assert.True(figures.Count >= 30, $"{figures.Count} riders");
        // From the main gate the swings are far off: their riders are put away.
        var swingRider = figures.Find(f => f.transform.parent?.name.StartsWith("SwingRider", StringComparison.Ordinal) == true)!;
        Assert.False(swingRider.gameObject.activeInHierarchy);

        Park.SelectedCharacter.transform.position = Array.Find(EngineObject.FindObjectsOfType<DataScript>(), g => g.curentObjectName == "Swing")!.PlayerExitPosition.position;
        Seconds(1);
        Assert.True(swingRider.gameObject.activeInHierarchy);
        var shown = figures.FindAll(f => f.gameObject.activeInHierarchy);
        // Also keeps the loop below from passing on an empty list.
        Assert.True(shown.Count >= 10, $"{shown.Count} riders near the swings");
        foreach (var f in shown)
        {
            // For these three limbs it is enough that a hold is assigned; only the right hand's
            // distance is measured.
            Assert.NotNull(f.leftPoint);
            Assert.NotNull(f.LeftFootPoint);
            Assert.NotNull(f.RightFootPoint);
            Assert.InRange(Vector3.Distance(f.animator!.GetBoneTransform(HumanBone.RightHand)!.position, f.rightPoint!.position), 0f, 0.2f);
        }
    }

    /// <summary>Walks the player into the gate of <paramref name="kind"/>; returns its price and what it sells.</summary>
    private int Gate(string kind, out GameObject ridden)
    {
        // A kind is sold either by a DataScript gate or by an AnimalScript one, and the first is
        // preferred. For "Horse", if no DataScript carries that name, `data` is null and zone,
        // ride and price all come from `animal`. A kind that neither sells fails with a null
        // reference when the zone is read.
        var data = Array.Find(EngineObject.FindObjectsOfType<DataScript>(), g => g.curentObjectName == kind);
        var animal = Array.Find(EngineObject.FindObjectsOfType<AnimalScript>(), g => g.AnimalName == kind);
        var zone = data?.transform ?? animal!.transform;
        ridden = data?._attractionObject ?? animal!._attractionObject;
        Park.SelectedCharacter.transform.position = zone.position with { y = zone.position.y - 1f };
        Seconds(0.1);
        Assert.True(Park.TicketBoxDialouge.activeSelf, "the ticket dialog did not open");
        Assert.Equal(kind, Park.CurrentObjectName);
        var price = data?.price ?? animal!.price;
        Assert.Equal("-" + price, Park.PriceText.text);
        Assert.InRange(price, 1, 300);
        return price;
    }

    private AudioSource Source(string name) => Any(name).GetComponent<AudioSource>()!;
}
