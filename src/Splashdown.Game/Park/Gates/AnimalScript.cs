/*
 * Walking into the trigger opens the park manager's ticket dialog and hands over this animal's
 * price, camera, exit and seat points; walking out closes the dialog. The ride itself starts
 * later, in the manager, once the ticket is paid.
 */
using Splashdown.Engine;

namespace Splashdown.Game.Park;

/// <summary>The ticket gate of an animal ride; it always asks the same question.</summary>
public sealed class AnimalScript : Behaviour
{
    public const string Question = "Want to enjoy Animal Ride ?";

    public int price;
    public GameObject CameraObj = null!;
    public Transform PlayerExitPosition = null!;
    public Transform FakeCharacterPosition = null!;
    public Transform FakeCharacterPositionB_G = null!;
    public GameObject _attractionObject = null!;

    /// <summary>"Elephant" or "Horse".</summary>
    public string AnimalName = "";

    protected override void OnTriggerEnter(Collider other)
    {
        var park = GameManagerScript.instance;
        // The manager's instance is null before its Awake and after its destruction; colliders not
        // tagged as the player open nothing.
        if (park is null || !other.CompareTag(Tags.Player))
        {
            return;
        }
        park.TicketBoxDialouge.SetActive(true);
        park.AssignReferences(AnimalName, price, CameraObj, _attractionObject, PlayerExitPosition,
            FakeCharacterPosition, FakeCharacterPositionB_G, Question);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            GameManagerScript.instance?.TicketBoxDialouge.SetActive(false);
        }
    }
}
