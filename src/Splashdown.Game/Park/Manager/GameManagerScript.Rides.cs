using Splashdown.Engine;
using Splashdown.Game.Rides;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

public sealed partial class GameManagerScript
{
    private static readonly WaitForSeconds Slide2CubeDelay = new(3f);
    private static readonly WaitForSeconds PoolLanding = new(0.8f);

    /// <summary>The ride entry, once the ticket is paid (by cash or by video): seats the rider on the attraction last assigned.</summary>
    public void BuyTicketSucessfully()
    {
        CameraObj?.SetActive(true);
        SwingsCamera.SetActive(true);
        SelectedCharacter.SetActive(false);
        PlayerCam.SetActive(false);
        TicketBoxDialouge.SetActive(false);
        ExitButton.SetActive(true);
        PlayerContols.SetActive(false);
        FakeCharacter.SetActive(true);
        FakeCharacter.transform.SetParent(PlayerSittingPos, false);
        FakeCharacter.transform.SetPositionAndRotation(PlayerSittingPos.position, PlayerSittingPos.rotation);

        var sounds = SoundManager.instance;
        switch (CurrentObjectName)
        {
            case Slide1:
            case Slide2:
            case Slide3:
                IdleStanding();
                sounds?.StopAllSounds();
                sounds?.PlaySfx(sounds.LiftSound);
                currentObject?.GetComponent<LiftScript>()?.LiftUPFunction();
                ExitButton.SetActive(false);
                SwingsCamera.SetActive(false);
                break;
            case SwingCorsel:
                DrivingAnimFun();
                sounds?.StopAllSounds();
                sounds?.PlaySfx(sounds.AudienceSound);
                HoldOn();
                break;
            case Swing:
                happyAnimFun();
                sounds?.StopAllSounds();
                sounds?.PlaySfx(sounds.AudienceSound);
                Log.Info("Swing Selected");
                var clip = currentObject?.GetComponent<LegacyAnimation>();
                if (clip is not null)
                {
                    clip.Rewind();
                    Log.Info("here");
                }
                HoldOn();
                break;
            case Elephant:
            case Horse:
                currentObject?.GetComponent<WaypointMover>()?.StartMove();
                currentObject?.GetComponent<Animator>()?.SetBool("walk", true);
                happyAnimFun();
                sounds?.StopAllSounds();
                if (sounds is not null)
                {
                    sounds.PlaySfx(CurrentObjectName == Elephant ? sounds.ElephantSound : sounds.HorseSound);
                }
                HoldOn();
                break;
            case Car:
            case Boat:
                currentObject?.SetActive(true);
                if (CurrentObjectName == Car && currentObject?.GetComponent<CarEnterScript>() is { } door)
                {
                    // Paid for once, the car's own button lets the player back in wherever it is left.
                    door.rented = true;
                }
                SwingsCamera.SetActive(false);
                PlayerCam.SetActive(true);
                if (currentObject is not null)
                {
                    TrackOnMinimap(currentObject.transform);
                }
                HandOverDriving();
                DrivingAnimFun();
                if (CurrentObjectName == Boat)
                {
                    var sources = currentObject?.transform.Find("All Audio Sources");
                    if (sources is not null && sources.childCount > 6)
                    {
                        sources.GetChild(0).gameObject.SetActive(false);
                        sources.GetChild(6).gameObject.SetActive(false);
                    }
                }
                break;
            case BumperCar:
                currentObject?.SetActive(true);
                SwingsCamera.SetActive(false);
                PlayerCam.SetActive(true);
                if (currentObject is not null)
                {
                    StartAiCars(currentObject);
                }
                HandOverDriving();
                DrivingAnimFun();
                break;
        }
    }

    /// <summary>The ride exit: the walking character back at the walk-out point with the rotation it had, the attraction put away.</summary>
    public void ExitButtonclicked()
    {
        Invoke(nameof(HideAdCaller), 2f);
        SelectedCharacter.transform.position = PlayerExitPosition.position;
        CameraObj?.SetActive(false);
        SwingsCamera.SetActive(false);
        ExitButton.SetActive(false);
        PlayerContols.SetActive(true);
        PlayerCam.SetActive(true);
        SelectedCharacter.SetActive(true);
        FakeCharacter.SetActive(false);
        FakeCharacter.transform.SetParent(null, true);
        TrackOnMinimap(SelectedCharacter.transform);
        SetRiderPosing(false);

        var sounds = SoundManager.instance;
        switch (CurrentObjectName)
        {
            case Swing:
            case SwingCorsel:
                happyAnimFun();
                sounds?.StopAllSounds();
                break;
            case Elephant:
            case Horse:
                currentObject?.GetComponent<Animator>()?.SetBool("walk", false);
                currentObject?.GetComponent<WaypointMover>()?.Stop();
                sounds?.StopAllSounds();
                break;
            case Car:
                currentObject?.SetActive(true);
                ReleaseVehicle();
                HandBackDriving();
                SelectedCharacter.GetComponent<TriggersScript>()?.ExitFromWater();
                break;
            case Boat:
                currentObject?.SetActive(false);
                ReleaseVehicle();
                HandBackDriving();
                break;
            case BumperCar:
                currentObject?.SetActive(false);
                StopAiCars();
                happyAnimFun();
                ReleaseVehicle();
                HandBackDriving();
                break;
        }
    }

    /// <summary>The lift has reached the top with the rider of the attraction last assigned.</summary>
    public void ExitPlayerFromLift() => ExitPlayerFromLift(currentObject?.GetComponent<LiftScript>());

    /// <summary>
    /// <paramref name="arrived"/> has reached its top. A lift entered on foot without passing its own gate
    /// lets the player out at its own top, never at the exit of whatever gate was passed last.
    /// </summary>
    public void ExitPlayerFromLift(LiftScript? arrived)
    {
        var exit = PlayerExitPosition;
        var lift = currentObject?.GetComponent<LiftScript>();
        if (arrived is not null && !ReferenceEquals(arrived, lift))
        {
            lift = arrived;
            exit = arrived.exitPosition ?? exit;
        }
        SelectedCharacter.transform.position = exit.position;
        SelectedCharacter.SetActive(true);
        PlayerCam.SetActive(true);
        FakeCharacter.SetActive(false);
        lift?.LiftDown();
        PlayerContols.SetActive(true);
        happyAnimFun();
    }

    /// <summary>A tube has started down slide 2: its beach balls go into the pool.</summary>
    public void GenerateBechBalls() => beachballObj = Instantiate(BeachBallsTemplate);

    /// <summary>A tube has reached slide 2's end: its cube comes back and the balls go, 3 s later.</summary>
    public void ActiveSlide2Cube() => StartCoroutine(nameof(ActiveSide2CubeAgain));

    /// <summary>A tube has reached a slide's end: the walking character takes over in the pool where the rider lands.</summary>
    public void ActivePlayerAfterSlide() => StartCoroutine(nameof(ActivePlayer));

    private IEnumerator<Wait> ActiveSide2CubeAgain()
    {
        yield return Slide2CubeDelay;
        Slide2Cube.SetActive(true);
        Destroy(beachballObj);
    }

    private IEnumerator<Wait> ActivePlayer()
    {
        SoundManager.instance?.StopAllSounds();
        yield return PoolLanding;
        Time.timeScale = 1f;
        TubeCameraOnExit?.SetActive(false);
        SelectedCharacter.transform.position = FakeCharacter.transform.localPosition;
        SelectedCharacter.transform.eulerAngles = new Vector3(0f, _SlideNo == 3 ? 90f : -90f, 0f);
        SelectedCharacter.SetActive(true);
        PlayerCam.SetActive(true);
        EnterWater(SelectedCharacter);
        FakeCharacter.SetActive(false);
        Destroy(FakeCharacter.GetComponent<Rigidbody>());
        FakeCharacter.transform.localScale = new Vector3(2f, 2f, 2f);
    }

    /// <summary>Creates a fresh AI bumper car at each spawn point and sets them all chasing <paramref name="car"/>.</summary>
    public void StartAiCars(GameObject car)
    {
        var n = Math.Min(aiCars.Length, aiSpawnPositions.Length);
        for (var i = 0; i < n; i++)
        {
            var copy = Instantiate(aiCars[i], aiSpawnPositions[i].position, aiSpawnPositions[i].rotation);
            AcceptControl(copy, true);
            allAiCars.Add(copy);
        }
        ChaseWithAi(car.transform);
    }

    /// <summary>Destroys the AI bumper cars of the last bumper-car ride.</summary>
    public void StopAiCars()
    {
        for (var i = 0; i < allAiCars.Count; i++)
        {
            Destroy(allAiCars[i]);
        }
        // Emptied too, so the next ride's cars are the only ones the list holds.
        allAiCars.Clear();
    }

    /// <summary>Shows the rider, switches its posing on and hands it the vehicle's hand and foot points.</summary>
    public void SetIkPoints(IKPoints ikpoints)
    {
        FakeCharacter.SetActive(true);
        SetRiderPosing(true);
        ikpoints.enabled = true;
        IKScript.leftPoint = ikpoints.leftPoint;
        IKScript.rightPoint = ikpoints.rightPoint;
        IKScript.LeftFootPoint = ikpoints.LeftFootPoint;
        IKScript.RightFootPoint = ikpoints.RightFootPoint;
    }

    // Seated rides carry their seat's hand and foot points as the vehicles do, so the rider holds the
    // chains, the bar or the handles instead of sitting with its hands in the air.
    private void HoldOn()
    {
        var points = currentObject?.GetComponent<IKPoints>();
        if (points is not null)
        {
            SetIkPoints(points);
        }
    }

    private void SetRiderPosing(bool on)
    {
        var posing = FakeCharacter.GetComponent<IKScript>();
        if (posing is not null)
        {
            posing.enabled = on;
        }
    }

    private void HandOverDriving()
    {
        if (currentObject is null)
        {
            return;
        }
        AcceptControl(currentObject, true);
        PlayerContols.SetActive(false);
        CarControls.SetActive(true);
        var cam = PlayerCam.GetComponent<CameraController>();
        if (cam is not null)
        {
            cam.target = currentObject.transform;
            cam.mode = CameraController.Mode.SmoothFollow;
        }
        var points = currentObject.GetComponent<IKPoints>();
        if (points is not null)
        {
            SetIkPoints(points);
        }
    }

    private void HandBackDriving()
    {
        CarControls.SetActive(false);
        var cam = PlayerCam.GetComponent<CameraController>();
        if (cam is not null)
        {
            cam.target = SelectedCharacter.transform;
            cam.mode = CameraController.Mode.MouseOrbit;
        }
    }

    private void ReleaseVehicle()
    {
        if (currentObject is not null)
        {
            AcceptControl(currentObject, false);
        }
    }
}
