/*
 * Checks what the park's trigger zones do to the shared park manager when the player enters and
 * leaves them: ticket gates, an animal gate, the tube selector and the arena area. Each test opens
 * a small park, builds its own zones in the `extra` callback, moves the player with WalkTo and
 * then reads the manager's public state. The player goes to Away first, so that the later step
 * into a zone is a fresh entry. The zones are kept in captured locals that hold null until
 * OpenPark has run the callback.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;

namespace Splashdown.Game.Tests.Park;

public sealed class GateTests : ParkFixture
{
    /// <summary>
    /// Lies 70 units in z from the gates at z = 20, far outside their 3-unit boxes, so walking here
    /// counts as leaving.
    /// </summary>
    private static readonly Vector3 Away = new(0f, 1f, -50f);

    [Fact]
    public void WalkingOutOfAGate_ClosesTheDialog_AndKeepsItsData_TwoGatesInARowLeaveTheSeconds()
    {
        DataScript first = null!;
        DataScript second = null!;
        OpenPark(extra: _ =>
        {
            first = Gate("SwingGate", new Vector3(0f, 1f, 20f), GameManagerScript.Swing, 30, "Ride the swing?");
            second = Gate("BoatGate", new Vector3(20f, 1f, 20f), GameManagerScript.Boat, 60, "Take the boat?");
        });
        WalkTo(Away);

        WalkTo(first.transform.position);
        Assert.True(Manager.TicketBoxDialouge.activeSelf);
        Assert.Equal("-30", Manager.PriceText.text);

        // Leaving closes the dialog but must not clear the manager: name, price and question stay
        // readable after the player has stepped out.
        WalkTo(Away);
        Assert.False(Manager.TicketBoxDialouge.activeSelf);
        Assert.Equal(GameManagerScript.Swing, Manager.CurrentObjectName);
        Assert.Equal(30, Manager.price);
        Assert.Equal("Ride the swing?", Manager.ObjectiveText.text);

        // Entering the second gate has to overwrite all that the first one left. The asserts run
        // after leaving again, so they also show that the newer data outlives its dialog.
        WalkTo(second.transform.position);
        WalkTo(Away);
        Assert.Equal(GameManagerScript.Boat, Manager.CurrentObjectName);
        Assert.Same(second._attractionObject, Manager.currentObject);
        Assert.Same(second.PlayerExitPosition, Manager.PlayerExitPosition);
        Assert.Equal("Take the boat?", Manager.ObjectiveText.text);
    }

    [Fact]
    public void AnimalGates_AlwaysAskTheSameQuestion()
    {
        AnimalScript gate = null!;
        OpenPark(extra: _ =>
        {
            gate = Zone<AnimalScript>("ElephantGate", new Vector3(0f, 1f, 20f), new Vector3(3f, 3f, 3f));
            gate.AnimalName = GameManagerScript.Elephant;
            gate.price = 25;
            gate._attractionObject = new GameObject("Elephant");
            gate.PlayerExitPosition = new GameObject("Out").transform;
            gate.FakeCharacterPosition = new GameObject("Saddle").transform;
        });
        WalkTo(Away);
        WalkTo(gate.transform.position);

        Assert.Equal("Want to enjoy Animal Ride ?", Manager.ObjectiveText.text);
        Assert.Equal(GameManagerScript.Elephant, Manager.CurrentObjectName);
    }

    [Fact]
    public void GatesIgnoreAnythingButThePlayer()
    {
        DataScript gate = null!;
        GameObject ball = null!;
        OpenPark(extra: _ =>
        {
            gate = Gate("SwingGate", new Vector3(0f, 1f, 20f), GameManagerScript.Swing, 30, "?");
            ball = new GameObject("Ball");
            ball.transform.position = Away;
            // The ball gets a body and a collider so that it could set off a trigger at all;
            // without them the test would pass for the wrong reason. Being kinematic, it does not
            // fall before it is moved.
            ball.AddComponent<Rigidbody>().isKinematic = true;
            ball.AddComponent<SphereCollider>();
        });
        // Sends the player to x = 30, z = -50, clear of both the ball and the gate, so only the
        // ball can be what enters.
        WalkTo(Away + new Vector3(30f, 0f, 0f));
        ball.transform.position = gate.transform.position;
        Seconds(0.1);

        Assert.False(Manager.TicketBoxDialouge.activeSelf);
        Assert.Equal("", Manager.CurrentObjectName);
    }

    [Fact]
    public void TubeSelector_OpensThePanel_AndHandsTheSlideToTheManager()
    {
        TubeSelectorScript top = null!;
        OpenPark(extra: _ =>
        {
            top = Zone<TubeSelectorScript>("Slide3Top", new Vector3(0f, 30f, 0f), new Vector3(4f, 4f, 4f));
            top.tubeTransform = new GameObject("TubeStart").transform;
            top.pathManager = new GameObject("Path").AddComponent<Kits.WaypointPath>();
            top.speed = 9;
            top.F_force = 400;
            top.Up_force = 150;
            top.SlideNo = 3;
            top.FakeCamera = new GameObject("Splash");
            top.ExitPoint = new GameObject("Exit").transform;
        });
        WalkTo(Away);
        WalkTo(top.transform.position);

        Assert.True(Manager.TubeSelectionPanel.activeSelf);
        Assert.Same(top.tubeTransform, Manager.TubeTransform);
        Assert.Same(top.pathManager, Manager.slidePath);
        // The four numbers differ, so a value copied into the wrong field fails here. Note the
        // crossing of names: Up_force (150) arrives as TubeDownForce.
        Assert.Equal((9, 400, 150, 3), (Manager.Slidespeed, Manager.TubeForwardForce, Manager.TubeDownForce, Manager._SlideNo));
        Assert.Same(top.FakeCamera, Manager.TubeCameraOnExit);
        Assert.Same(top.ExitPoint, Manager.TubeExitPoint);

        WalkTo(Away);
        Assert.False(Manager.TubeSelectionPanel.activeSelf);
    }

    [Fact]
    public void ArenaZone_ShowsItsAreaForGood()
    {
        ArenaPosition zone = null!;
        OpenPark(extra: _ =>
        {
            zone = Zone<ArenaPosition>("Arena", new Vector3(0f, 1f, 20f), new Vector3(6f, 3f, 6f));
            zone.AreanArea = new GameObject("ArenaArea");
            // Starts hidden, so finding it active at the end proves that the zone switched it on
            // and that walking away did not hide it again.
            zone.AreanArea.SetActive(false);
        });
        WalkTo(Away);
        WalkTo(zone.transform.position);
        WalkTo(Away);

        Assert.True(zone.AreanArea.activeSelf);
    }

    /// <summary>
    /// Builds a ticket gate with a 3-unit box and a separate new object for each reference it hands
    /// on. Since no two gates share an object, a test can tell by identity whose reference the
    /// manager holds.
    /// </summary>
    private static DataScript Gate(string name, Vector3 at, string kind, int price, string question)
    {
        var gate = Zone<DataScript>(name, at, new Vector3(3f, 3f, 3f));
        gate.curentObjectName = kind;
        gate.price = price;
        gate.ObjeciveText = question;
        gate.CameraObj = new GameObject(name + "Camera");
        gate._attractionObject = new GameObject(name + "Ride");
        gate.PlayerExitPosition = new GameObject(name + "Out").transform;
        gate.FakeCharacterPosition = new GameObject(name + "Seat").transform;
        gate.FakeCharacterPositionYoungB_G = new GameObject(name + "KidSeat").transform;
        return gate;
    }
}
