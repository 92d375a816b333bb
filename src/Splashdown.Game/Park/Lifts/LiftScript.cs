using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

/// <summary>
/// A lift up to a water slide: runs its cabin up and down along the cabin's own z axis and works the
/// front and back doors. The cabin's root stands with its local +z pointing up.
/// </summary>
public sealed class LiftScript : Behaviour
{
    public const string OpenDoor = "Opendoor";
    public const string OpenBackDoorBool = "Openbackdoor";

    /// <summary>Seconds one run takes, up or down.</summary>
    public float time;

    /// <summary>How far a run goes along the cabin's z axis.</summary>
    public float UpAmount;

    public EaseType easeType = EaseType.Linear;

    /// <summary>Not read.</summary>
    public int loopType;

    public GameObject FrontDoor = null!;
    public GameObject BackDoor = null!;
    public GameObject LiftCam = null!;

    /// <summary>Where the walking character steps out at the top when it rode up without passing this lift's gate.</summary>
    public Transform? exitPosition;

    /// <summary>The in-lift zone that started the last walk-in run.</summary>
    public GameObject? inLiftObject;

    private Animator? frontAnimator;
    private Animator? backAnimator;

    protected override void Awake()
    {
        frontAnimator = FrontDoor.GetComponent<Animator>();
        backAnimator = BackDoor.GetComponent<Animator>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Tags.Player))
        {
            OpenFrontDoor();
        }
    }

    public void OpenFrontDoor() => frontAnimator?.SetBool(OpenDoor, true);

    public void closeFrontDoor()
    {
        frontAnimator?.SetBool(OpenDoor, false);
        LiftCam.SetActive(true);
    }

    /// <summary>Starts the run up; at the top <see cref="closeFrontDoorAndOpenBackDoor"/> lets the rider out.</summary>
    public void LiftUPFunction() => Run(UpAmount, nameof(closeFrontDoorAndOpenBackDoor));

    /// <summary>Starts the run up with the walking character aboard, remembering the zone that started it.</summary>
    public void LiftFunction(GameObject obj)
    {
        Run(UpAmount, nameof(closeFrontDoorAndOpenBackDoor));
        inLiftObject = obj;
    }

    /// <summary>The end of a run up: doors swapped, the lift camera off, the rider let out at the top.</summary>
    public void closeFrontDoorAndOpenBackDoor()
    {
        frontAnimator?.SetBool(OpenDoor, false);
        backAnimator?.SetBool(OpenBackDoorBool, true);
        LiftCam.SetActive(false);
        GameManagerScript.instance?.ExitPlayerFromLift(this);
    }

    /// <summary>Sends the lift back down, closing the back door as it leaves.</summary>
    public void LiftDown()
    {
        Run(-UpAmount, nameof(HideExitPoint));
        backAnimator?.SetBool(OpenBackDoorBool, false);
        Log.Info("HERE");
    }

    /// <summary>The end of a run down; nothing more happens.</summary>
    public void HideExitPoint()
    {
    }

    /// <summary>Sets the front door open (the name is old: it works the front door).</summary>
    public void OpenBackDoor() => frontAnimator?.SetBool(OpenDoor, true);

    /// <summary>Sets the front door shut (the name is old: it works the front door).</summary>
    public void closeBackDoor() => frontAnimator?.SetBool(OpenDoor, false);

    private void Run(float amount, string onComplete) =>
        Tween.MoveBy(gameObject, new Vector3(0f, 0f, amount), new TweenOptions
        {
            time = time,
            easeType = easeType,
            isLocal = true,
            onComplete = onComplete,
            onCompleteTarget = this,
        });
}
