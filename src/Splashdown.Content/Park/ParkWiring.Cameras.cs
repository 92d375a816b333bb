using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Content.Park;

internal sealed partial class ParkWiring
{
    /// <summary>
    /// The player's camera (orbiting the walker, following a vehicle, and a car's chase camera for its own
    /// enter control), the one ride camera the seated rides take along, and slide 2's follow camera.
    /// </summary>
    private void BuildCameras()
    {
        var go = new GameObject("PlayerCam") { tag = "MainCamera" };
        go.transform.SetParent(behaviour, false);
        var view = go.AddComponent<Camera>();
        view.fieldOfView = 60f;
        view.nearClipPlane = 0.3f;
        view.farClipPlane = 700f;
        view.cullingMask = ParkLayout.WorldMask;
        var orbit = go.AddComponent<CameraController>();
        orbit.mode = CameraController.Mode.MouseOrbit;
        var o = orbit.orbitSettings;
        o.distance = 10f;
        o.minDistance = 4f;
        o.maxDistance = 26f;
        o.heightDamping = 2.4f;
        o.minVerticalAngle = -10f;
        o.maxVerticalAngle = 70f;
        o.orbitDamping = 6f;
        var f = orbit.smoothFollowSettings;
        f.distance = 12f;
        f.height = 5f;
        f.viewHeightRatio = 0.35f;
        // The first frame already looks from behind the walker at its start point, from a little above,
        // instead of swinging out from inside its head.
        var start = layout.StartPoints[StoredIndex.Read(StoredKeys.ModeNo, layout.StartPoints.Length)];
        orbit.m_orbitX = start.eulerAngles.y;
        orbit.m_orbitY = 14f;
        orbit.m_orbitDistance = o.distance;
        var turn = Quaternion.Euler(orbit.m_orbitY, orbit.m_orbitX, 0f);
        go.transform.SetPositionAndRotation(start.position + (turn * new Vector3(0f, o.heightDamping, -o.distance)), turn);
        var chase = go.AddComponent<VehicleCamera>();
        chase.distance = 11f;
        chase.height = 4.5f;
        park.PlayerCam = go;

        var swings = new GameObject("SwingsCamera");
        swings.transform.SetParent(behaviour, false);
        var ride = swings.AddComponent<Camera>();
        ride.fieldOfView = 62f;
        ride.nearClipPlane = 0.2f;
        ride.farClipPlane = 700f;
        ride.depth = 1f;
        ride.cullingMask = ParkLayout.WorldMask;
        swings.AddComponent<SimpleLookAt>();
        swings.SetActive(false);
        park.SwingsCamera = swings;

        // Slide 2's tube switches this on; it draws only while it follows one.
        var follow = new GameObject("Slide2FollowCamera");
        follow.transform.SetParent(behaviour, false);
        follow.transform.position = layout.Slides[1].TubeStart.position + new Vector3(0f, 3f, -6f);
        var cam = follow.AddComponent<Camera>();
        cam.fieldOfView = 66f;
        cam.nearClipPlane = 0.1f;
        cam.farClipPlane = 700f;
        cam.depth = 0.5f;
        cam.cullingMask = ParkLayout.WorldMask;
        cam.enabled = false;
        var smooth = follow.AddComponent<SmoothFollow>();
        smooth.distance = 5.5f;
        smooth.heightRatio = 10f;
        smooth.heightDamping = 6f;
        smooth.rotationDamping = 4f;
        smooth.enabled = false;
    }
}
