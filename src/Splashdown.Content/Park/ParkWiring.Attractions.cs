using System.Globalization;
using Splashdown.Content.Attractions;
using Splashdown.Content.Characters;
using Splashdown.Content.Rides;
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Rides;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    private FarFigures far = null!;

    /// <summary>Seconds a lift takes up (or down) its tower.</summary>
    public const float LiftSeconds = 6f;

    /// <summary>Fairground riders: on which ride (by <see cref="ParkLayout.RideKinds"/> index) and seat, who, in which skin and hat.</summary>
    private static readonly (int Ride, int Seat, int Character, int Skin, int Hat)[] Audience =
    [
        (1, 0, CharacterFactory.Boy, 2, 1), (1, 5, CharacterFactory.Girl, 7, 7),
        (5, 0, CharacterFactory.Girl, 4, -1), (5, 9, CharacterFactory.Boy, 5, 5),
        (7, 1, CharacterFactory.Santa, 0, 3), (7, 6, CharacterFactory.Boy, 9, -1),
        (4, 2, CharacterFactory.Girl, 0, 2), (4, 11, CharacterFactory.Boy, 3, 8),
        (2, 0, CharacterFactory.Girl, 6, 6), (2, 7, CharacterFactory.Boy, 1, 4),
        (3, 0, CharacterFactory.Santa, 0, 1), (3, 3, CharacterFactory.Girl, 2, -1),
    ];

    /// <summary>
    /// The ticket gates with their booths' prices, the three lifts with their doors and zones, the seated
    /// rides' grips and their other riders, the animals on their loop, and riders on the fairground rides.
    /// </summary>
    private void BuildAttractions()
    {
        far = behaviour.gameObject.AddComponent<FarFigures>();
        foreach (var slide in layout.Slides)
        {
            Lift(slide);
        }
        foreach (var swing in layout.Swings)
        {
            Gate(swing, swing.Model);
            Grip(swing.Model, swing.Seat);
            // The chairs either side of the player's carry the park's two swing riders.
            var others = swing.Model.AddComponent<SwingCharacterScript>();
            others.characterPositions = [OtherSeat(swing.Model, SwingRideModel.Seats[0], 0), OtherSeat(swing.Model, SwingRideModel.Seats[2], 1)];
            others.TotalCharacters = 2;
            far.figures.AddRange(others.characterPositions.Select(t => t.gameObject));
            Mount(swing);
        }
        var carousel = layout.SwingCarousel;
        Gate(carousel, carousel.Model);
        Grip(carousel.Model, carousel.Seat);
        var riders = carousel.Model.AddComponent<SwingCharacterScript>();
        riders.characterPositions = [OtherSeat(carousel.Model, SwingCarouselModel.SeatPath(4), 0), OtherSeat(carousel.Model, SwingCarouselModel.SeatPath(8), 1)];
        riders.TotalCharacters = 2;
        far.figures.AddRange(riders.characterPositions.Select(t => t.gameObject));
        Mount(carousel);
        foreach (var (animal, speed) in new[] { (layout.Elephant, 1.7f), (layout.Horse, 2.3f) })
        {
            Gate(animal, animal.Model);
            Grip(animal.Model, animal.Seat);
            Walks(animal.Model, speed);
            Mount(animal);
        }
        foreach (var car in layout.Cars)
        {
            Gate(car, car.Model);
        }
        Gate(layout.Boat, layout.Boat.Model);
        Gate(layout.BumperArena.PlayerCar, layout.BumperArena.PlayerCar.Model);
        BuildAudience();
    }

    /// <summary>The gate of <paramref name="a"/>, selling a ride on <paramref name="ridden"/> at the kind's price, its booth showing it.</summary>
    private void Gate(ParkAttraction a, GameObject ridden)
    {
        var gate = a.Gate!;
        var price = Prices[a.Kind];
        var seat = a.Kind.StartsWith("Slide", StringComparison.Ordinal) ? a.Seat : RiderPoints.RiderRoot(a.Seat, character);
        var young = a.Kind.StartsWith("Slide", StringComparison.Ordinal) ? a.Seat : RiderPoints.RiderRoot(a.Seat, CharacterFactory.Boy);
        var zone = gate.Zone.gameObject;
        if (a.Kind is GameManagerScript.Elephant or GameManagerScript.Horse)
        {
            var g = zone.AddComponent<AnimalScript>();
            g.price = price;
            g.CameraObj = gate.Camera!;
            g._attractionObject = ridden;
            g.PlayerExitPosition = gate.WalkOut;
            g.FakeCharacterPosition = seat;
            g.FakeCharacterPositionB_G = young;
            g.AnimalName = a.Kind;
        }
        else
        {
            var g = zone.AddComponent<DataScript>();
            g.price = price;
            g.CameraObj = gate.Camera!;
            g._attractionObject = ridden;
            g.PlayerExitPosition = gate.WalkOut;
            g.FakeCharacterPosition = seat;
            g.FakeCharacterPositionYoungB_G = young;
            g.curentObjectName = a.Kind;
            g.ObjeciveText = Question(a.Kind);
        }
        var label = new GameObject("PriceSign");
        label.transform.SetParent(gate.Booth.transform, false);
        label.transform.localPosition = new Vector3(0f, 5.6f, 0f);
        var sign = label.AddComponent<WorldText>();
        sign.text = price.ToString(CultureInfo.InvariantCulture) + " COINS";
        sign.fontSize = 26;
        sign.offset = Vector3.zero;
        sign.color = Color.FromHex("#FFE27A");
        sign.backgroundColor = new Color(0.1f, 0.16f, 0.32f, 0.8f);
        sign.maxDistance = 45f;
        gate.Booth.AddComponent<ticketBoxScript>().priceText = sign;
    }

    private static string Question(string kind) => kind switch
    {
        GameManagerScript.Slide1 => "Take the lift up to Slide 1 ?",
        GameManagerScript.Slide2 => "Take the lift up to Slide 2 ?",
        GameManagerScript.Slide3 => "Take the lift up to Slide 3 ?",
        GameManagerScript.Swing => "Want to enjoy the Swing ?",
        GameManagerScript.SwingCorsel => "Want to enjoy the Swing Carousel ?",
        GameManagerScript.Car => "Want to drive the Car ?",
        GameManagerScript.Boat => "Want to drive the Boat ?",
        _ => "Want to drive the Bumper Cars ?",
    };

    /// <summary>The lift of <paramref name="slide"/>: its runs up and down its tower, its doors and its camera.</summary>
    private void Lift(ParkSlide slide)
    {
        var lift = slide.Lift.Root.AddComponent<LiftScript>();
        lift.time = LiftSeconds;
        lift.UpAmount = slide.UpAmount;
        lift.easeType = EaseType.EaseInOutSine;
        lift.FrontDoor = slide.FrontDoor;
        lift.BackDoor = slide.BackDoor;
        lift.LiftCam = slide.LiftCamera;
        lift.exitPosition = slide.Lift.Gate!.WalkOut;
        Gate(slide.Lift, slide.Lift.Root);
    }

    /// <summary>The seat at <paramref name="path"/> under <paramref name="model"/>, at the place for the park's swing rider <paramref name="rider"/>.</summary>
    private static Transform OtherSeat(GameObject model, string path, int rider) =>
        RiderPoints.RiderRoot(model.transform.Find(path)!, SwingRiders[rider].Character);

    /// <summary>The ride's camera mount takes the park's ride camera along when the ride starts.</summary>
    private static void Mount(ParkAttraction a) => a.Gate!.Camera!.AddComponent<SwingCameraScript>();

    /// <summary>An animal walking the ride's loop from the waypoint nearest where it stands, at <paramref name="speed"/>.</summary>
    private void Walks(GameObject animal, float speed)
    {
        var mover = animal.AddComponent<WaypointMover>();
        mover.path = layout.AnimalPath;
        mover.speed = speed;
        mover.turnSpeed = 120f;
        var here = animal.transform.position;
        var nearest = 0;
        for (var i = 1; i < layout.AnimalPath.Count; i++)
        {
            if ((layout.AnimalPath.GetPosition(i) - here).sqrMagnitude < (layout.AnimalPath.GetPosition(nearest) - here).sqrMagnitude)
            {
                nearest = i;
            }
        }
        mover.startPoint = layout.AnimalPath.Next(nearest);
        animal.AddComponent<AnimalLoop>();
    }

    /// <summary>Riders on the fairground's rides, going round with their seats and holding on.</summary>
    private void BuildAudience()
    {
        var clip = HumanControllers.CreateClipSet("FairRider", "sit");
        foreach (var (ride, seatIndex, c, skin, hat) in Audience)
        {
            var seats = RideSeats.Find(layout.Rides[ride].Model);
            if (seatIndex >= seats.Count)
            {
                continue;
            }
            var seat = seats[seatIndex];
            var root = new GameObject("RiderRoot").transform;
            root.SetParent(seat, false);
            root.localPosition = new Vector3(0f, -RiderPoints.SeatedBottom(c), 0f);
            var figure = CharacterFactory.CreateLive(c, root, clip);
            figure.transform.localScale = Vector3.one * RiderPoints.ParkScale;
            Race.RaceCharacters.Dress(figure.GetComponent<CharacterParts>()!, skin, hat);
            var posing = figure.AddComponent<AudienceIKScript>();
            posing.animator = figure.GetComponent<Animator>();
            figure.AddComponent<HoldsSeat>().posing = posing;
            far.figures.Add(figure);
        }
    }
}
