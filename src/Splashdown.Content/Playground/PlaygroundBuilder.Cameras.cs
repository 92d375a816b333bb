using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Content.Playground;

internal sealed partial class PlaygroundBuilder
{
    /// <summary>
    /// The three shots and the main camera's brain, made last so the brain places the camera after the
    /// walker, the look pivot and the chase camera have moved in the frame: walking (orbiting a pivot on
    /// the walker, turned by dragging), driving (the chase camera on whatever is driven) and an overview of
    /// the course. The brain blends over 1.2 s whenever the live shot changes.
    /// </summary>
    private void BuildCameras()
    {
        var pivot = new GameObject("Walk Pivot").AddComponent<LookPivot>();
        pivot.walker = walker.transform;
        var walkShot = new GameObject("Walk Shot").AddComponent<VirtualFollowCamera>();
        walkShot.follow = pivot.transform;
        walkShot.lookAt = pivot.transform;
        walkShot.binding = FollowBinding.TargetRotation;
        walkShot.damping = new Vector3(0.12f, 0.12f, 0.12f);
        walkShot.lens = new LensSettings(55f);
        walkShot.priority = 10;
        pivot.shot = walkShot;

        var rig = new GameObject("Chase Rig");
        var chase = rig.AddComponent<VehicleCamera>();
        var driveShot = rig.AddComponent<VirtualCamera>();
        driveShot.lens = new LensSettings(60f);
        driveShot.priority = 0;

        var overview = new GameObject("Overview Shot").AddComponent<VirtualCamera>();
        overview.transform.position = new Vector3(20f, 95f, -120f);
        overview.transform.LookAt(new Vector3(18f, 0f, -5f));
        overview.lens = new LensSettings(55f);
        overview.priority = 0;

        var main = new GameObject("Main Camera") { tag = "MainCamera" };
        main.transform.SetPositionAndRotation(WalkerStart + new Vector3(0f, 5f, -11f), Quaternion.Euler(18f, 0f, 0f));
        var camera = main.AddComponent<Camera>();
        camera.fieldOfView = 55f;
        camera.farClipPlane = 700f;
        camera.cullingMask = ~((1 << LayerNames.Radar) | (1 << LayerNames.Invisible));
        main.AddComponent<AudioListener>();
        var brain = main.AddComponent<VirtualCameraBrain>();
        brain.defaultBlend = 1.2f;

        walker.cameraTransform = main.transform;
        controls.walker = walker;
        controls.car = car;
        controls.boat = boat;
        controls.bumperCar = bumperCar;
        controls.rivals = rivals;
        controls.arena = arenaDrivers;
        controls.chase = chase;
        controls.driveShot = driveShot;
        controls.walkShot = walkShot;
        controls.overviewShot = overview;
        controls.minimap = minimap;
        controls.walkControls = walkControls;
        controls.driveControls = driveControls;
        controls.modeText = modeText;
        controls.boatLanding = boatLanding;
        controls.arenaGate = arenaGate;
        controls.splash = splash;
    }
}
