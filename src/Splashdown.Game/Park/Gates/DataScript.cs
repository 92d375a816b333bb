using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>The ticket gate of a ride, vehicle or slide lift: walking in opens the ticket dialog and hands the attraction to the park manager.</summary>
public sealed class DataScript : Behaviour
{
    public int price;
    public GameObject CameraObj = null!;
    public GameObject _attractionObject = null!;
    public Transform PlayerExitPosition = null!;
    public Transform FakeCharacterPosition = null!;
    public Transform FakeCharacterPositionYoungB_G = null!;

    /// <summary>The attraction kind: "Slide 1", "Slide 2", "Slide 3", "Swing", "SwingCorsel", "Car", "Boat" or "BumperCar".</summary>
    public string curentObjectName = "";

    public string ObjeciveText = "";

    protected override void OnTriggerEnter(Collider other)
    {
        var park = GameManagerScript.instance;
        if (park is null || !other.CompareTag(Tags.Player))
        {
            return;
        }
        park.TicketBoxDialouge.SetActive(true);
        park.AssignReferences(curentObjectName, price, CameraObj, _attractionObject, PlayerExitPosition,
            FakeCharacterPosition, FakeCharacterPositionYoungB_G, ObjeciveText);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            GameManagerScript.instance?.TicketBoxDialouge.SetActive(false);
        }
    }
}
