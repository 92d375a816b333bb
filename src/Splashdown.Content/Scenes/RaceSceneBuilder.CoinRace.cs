using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The coin race: the same slide, riders and rivals as the main race, run by <see cref="GameController"/>
/// with a virtual follow camera and its own panels. Its controller dresses no player and locks no
/// orientation, so the scene does both.
/// </summary>
internal sealed partial class RaceSceneBuilder
{
    /// <summary>Builds the coin race of <paramref name="layout"/> into the scene being loaded.</summary>
    public static void BuildCoinRace(SlideLayout layout) => new RaceSceneBuilder(layout).BuildCoinRaceScene();

    private void BuildCoinRaceScene()
    {
        LockPortrait();
        BuildCourse();
        BuildPlayer();
        RaceCharacters.Player(characterParent.transform, playerAnimator);
        BuildRivals();
        var (brain, shot) = BuildVirtualCamera();
        screens = RaceScreens.CreateCoinRace(layout.Title);

        var go = new GameObject("GameController");
        var race = go.AddComponent<GameController>();
        race.aiManager = aiManager;
        race.playerController = player;
        player.gameController = race;
        race.cameraMenuPosition = MenuPose();
        race.cameraJumpingPosition = cameraJumpingPosition;
        race.cameraBrain = brain;
        race.virtualCam = shot;
        race.mainCamera = mainCamera;
        (race.MENU, race.GAME, race.LEVELCOMPLETE, race.GAMEOVER) = (screens.Menu, screens.Game, screens.LevelComplete, screens.GameOver);
        (race.timerText, race.liveRankingText, race.progressionSlider) = (screens.TimerText, screens.LiveRankingText, screens.Progress);
        race.coinTexts = screens.CoinTexts;
        race.followers = Followers();
        race.EnemySpeed = RaceTuning.EnemySpeed;
        screens.WireCoinRace(race, Link(go, "MainMenu"), Link(go, RaceScenes.Coin));
    }

    /// <summary>
    /// The main camera under a virtual-camera brain, and the follow shot it takes in the race: behind
    /// and above the rider, aimed a little ahead of it, easing after turns, bumps and landings.
    /// </summary>
    private (VirtualCameraBrain Brain, VirtualFollowCamera Shot) BuildVirtualCamera()
    {
        var go = CreateMainCamera();
        mainCamera.fieldOfView = 60f;
        player.Cam = go;
        var brain = go.AddComponent<VirtualCameraBrain>();
        // From the menu pose and back from the pool-side jump view, the camera glides rather than cuts.
        brain.enableBlend = 1.2f;

        var follow = FollowShot(player.transform);
        PoolShot(player.transform);
        return (brain, follow);
    }

    /// <summary>The shot once the rider is done: from the pool side, the rider in the middle of the picture.</summary>
    private FinishShot PoolShot(Transform rider)
    {
        var pool = new GameObject("VirtualPoolCamera").AddComponent<VirtualFollowCamera>();
        pool.transform.position = PoolPoint(-5.5f, 3.2f, 1.5f);
        pool.lookAt = rider;
        pool.lookOffset = new Vector3(0f, 0.3f, 0f);
        pool.lookDamping = 0.4f;
        pool.lens.fieldOfView = 50f;
        pool.priority = 0;
        var finish = pool.gameObject.AddComponent<FinishShot>();
        finish.shot = pool;
        return finish;
    }

    /// <summary>A follow shot behind and above <paramref name="rider"/>, aimed a little ahead of it, at a 60 degree lens.</summary>
    private static VirtualFollowCamera FollowShot(Transform rider)
    {
        var shot = new GameObject("VirtualFollowCamera").AddComponent<VirtualFollowCamera>();
        shot.follow = rider;
        shot.lookAt = rider;
        shot.lookOffset = new Vector3(0f, 0.6f, 3f);
        shot.followOffset = new Vector3(0f, 2.5f, -4.4f);
        shot.damping = new Vector3(0.25f, 0.35f, 0.5f);
        shot.lookDamping = 0.15f;
        shot.lens.fieldOfView = 60f;
        return shot;
    }

    /// <summary>The menu's camera pose: in front of the seated rider and a little to its side, looking back at it.</summary>
    private Transform MenuPose()
    {
        var rider = player.transform.position;
        var f = player.rotationCenter.forward;
        var heading = new Vector3(f.x, 0f, f.z).normalized;
        var side = Vector3.Cross(Vector3.up, heading);
        var pose = new GameObject("CameraMenuPosition").transform;
        pose.position = rider + (heading * 3f) + (side * 0.4f) + (Vector3.up * 1.2f);
        pose.rotation = Quaternion.LookRotation(rider + (Vector3.up * 0.45f) - pose.position, Vector3.up);
        return pose;
    }

    private static SceneLink Link(GameObject host, string scene)
    {
        var link = host.AddComponent<SceneLink>();
        link.sceneName = scene;
        return link;
    }

    /// <summary>Portrait, either way up, as the race scenes hold the phone.</summary>
    private static void LockPortrait()
    {
        Screen.orientation = ScreenOrientation.Portrait;
        Screen.autorotateToPortrait = true;
        Screen.autorotateToPortraitUpsideDown = true;
        Screen.autorotateToLandscapeLeft = false;
        Screen.autorotateToLandscapeRight = false;
    }
}
