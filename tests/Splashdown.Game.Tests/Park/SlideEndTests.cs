/*
 * Checks what happens when a tube reaches the end of a slide: the rider is thrown in slow motion,
 * then the walker takes over, swimming. Slide sets up the manager, path, end trigger and coin in
 * the OpenPark callback; SelectTube then supplies the tube, and Arrive places it in the trigger.
 * Game time runs at half speed during the throw, so the waits in these tests have to be converted
 * between play time and game time. A coin's return is timed across that same slowdown.
 */
using Splashdown.Engine;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

public sealed class SlideEndTests : ParkFixture
{
    private GameObject end = null!;
    private GameObject coin = null!;

    /// <summary>
    /// The walker's final heading depends on the slide number: -90 degrees for slides 1 and 2, +90
    /// for slide 3.
    /// </summary>
    [Theory]
    [InlineData(1, -90f)]
    [InlineData(2, -90f)]
    [InlineData(3, 90f)]
    public void SlideEnd_ThrowsTheRiderInSlowMotion_ThenTheWalkerTakesOverInThePool(int slideNo, float yaw)
    {
        OpenPark(extra: p => Slide(p, slideNo));
        Manager.SelectTube(0);
        var tube = Manager.SelectedTube!;

        Arrive(tube);

        Assert.True(Logged("Exit"));
        Assert.Equal(0.5f, Time.timeScale);
        Assert.True(Manager.TubeCameraOnExit!.activeSelf);
        var rider = Manager.FakeCharacter;
        Assert.Null(rider.transform.parent);
        Assert.NotNull(rider.GetComponent<Rigidbody>());
        Assert.True(rider.GetComponent<Animator>()!.GetBool("swim"));
        // Destruction shows only once a frame has passed, so the tube is checked after this step;
        // the rider's Rigidbody gets the same treatment at the end.
        Frames(1);
        Assert.True(tube.IsDestroyed);

        // 0.8 s of game time at half speed: 1.6 s of play.
        Seconds(1.5);
        // With the 0.05 s spent in Arrive, a little over 1.55 s of play has passed, just short of
        // the 1.6 s handover. The next 0.15 s crosses it.
        Assert.False(Manager.SelectedCharacter.activeSelf);
        // Taken just before the handover, to show that the walker appears where the rider came
        // down. The tolerance of 1 unit leaves room for movement in the last 0.15 s.
        var landed = rider.transform.position;
        Seconds(0.15);
        Assert.True(Manager.SelectedCharacter.activeSelf);
        Assert.True(Manager.SelectedCharacter.GetComponent<Kits.ThirdPersonSwimming>()!.isSwimming);
        Assert.True(Park.Sounds.SwimmingSound.isPlaying);
        Assert.Equal(1f, Time.timeScale);
        // Euler angles are read back as 0 to 360, so a yaw of -90 appears as 270.
        Assert.Equal(yaw < 0 ? 270f : 90f, Manager.SelectedCharacter.transform.eulerAngles.y, 3);
        Assert.False(rider.activeSelf);
        Assert.Equal(new Vector3(2f, 2f, 2f), rider.transform.localScale);
        Assert.True(Vector3.Distance(landed, Manager.SelectedCharacter.transform.position) < 1f);
        Assert.False(Manager.TubeCameraOnExit.activeSelf);
        Frames(1);
        Assert.Null(rider.GetComponent<Rigidbody>());
    }

    /// <summary>
    /// Setting Exit by hand puts the script in the state of a tube that has already arrived. The
    /// contact must then be ignored: no log entry, no slow motion, and the tube survives.
    /// </summary>
    [Fact]
    public void ASecondSlideEndContact_DoesNothing()
    {
        OpenPark(extra: p => Slide(p, 1));
        Manager.SelectTube(0);
        var tube = Manager.SelectedTube!;
        var script = tube.GetComponent<SlideScript>()!;
        script.Exit = true;

        Arrive(tube);

        Assert.False(Logged("Exit"));
        Assert.Equal(1f, Time.timeScale);
        Assert.False(tube.IsDestroyed);
    }

    /// <summary>
    /// The tube that took the coin is destroyed partway through the wait, so the coin's return must
    /// not depend on the tube still existing. The coin is worth 1, taking cash from 10 to 11.
    /// </summary>
    [Fact]
    public void ACoinTakenByATube_StaysAwayFiveSeconds_EvenAfterTheTubeIsGone()
    {
        OpenPark(cash: 10, extra: p => Slide(p, 1));
        Manager.SelectTube(0);
        var tube = Manager.SelectedTube!;
        tube.GetComponent<WaypointMover>()!.enabled = false;
        tube.transform.position = coin.transform.position;
        Seconds(0.05);

        Assert.Equal(11, Cash);
        Assert.False(coin.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(coin.transform.GetChild(0).gameObject.activeSelf);
        Arrive(tube);
        // The splash runs at half speed for 1.6 s (0.8 s of game time); 4.4 s of game time in all here.
        Seconds(1.65 + 3.45);
        Assert.False(coin.GetComponent<BoxCollider>()!.enabled);
        // Brings game time from about 4.4 s to 5.2 s, just past the five seconds after which the
        // coin comes back.
        Seconds(0.8);
        Assert.True(coin.GetComponent<MeshRenderer>()!.enabled);
        Assert.True(coin.GetComponent<BoxCollider>()!.enabled);
        Assert.False(coin.transform.GetChild(0).gameObject.activeSelf);
    }

    /// <summary>
    /// The mover is switched off first, or it could carry the tube back towards its path. The short
    /// wait gives the physics step time to report the overlap with the trigger.
    /// </summary>
    private void Arrive(GameObject tube)
    {
        tube.GetComponent<WaypointMover>()!.enabled = false;
        tube.transform.position = end.transform.position;
        Seconds(0.05);
    }

    /// <summary>
    /// The path drops through (0, 20, 0), (0, 12, 10) and (0, 4, 20). The end trigger at z = 60 and
    /// the coin at z = 80 lie well beyond it and apart from each other, so a tube touches either
    /// one only when a test puts it there.
    /// </summary>
    private void Slide(MiniPark park, int slideNo)
    {
        var m = park.Manager;
        var path = new GameObject("SlidePath").AddComponent<WaypointPath>();
        for (var i = 0; i < 3; i++)
        {
            var w = new GameObject("P" + i).transform;
            w.position = new Vector3(0f, 20f - (8f * i), 10f * i);
            path.waypoints.Add(w);
        }
        var top = new GameObject("TubeStart").transform;
        top.position = new Vector3(0f, 20f, 0f);
        var exit = new GameObject("SlideExit").transform;
        exit.position = new Vector3(0f, 4f, 30f);
        var splash = new GameObject("SplashCamera");
        splash.SetActive(false);
        end = new GameObject("SlideEnd") { tag = Tags.SlideEnd };
        end.transform.position = new Vector3(0f, 4f, 60f);
        var box = end.AddComponent<BoxCollider>();
        box.isTrigger = true;
        box.size = new Vector3(4f, 4f, 4f);
        coin = new GameObject("Coin") { tag = Tags.Coin };
        coin.transform.position = new Vector3(0f, 10f, 80f);
        coin.AddComponent<MeshRenderer>();
        var coinBox = coin.AddComponent<BoxCollider>();
        coinBox.isTrigger = true;
        var sparkle = new GameObject("Sparkle");
        // Must remain the coin's first child, because the test finds it with GetChild(0).
        sparkle.transform.SetParent(coin.transform, false);
        sparkle.SetActive(false);
        var follow = new GameObject("Slide2Camera").AddComponent<SmoothFollow>();
        follow.enabled = false;
        m.Tubes = [TubeTests.TubeTemplate("Ring")];
        // Matches Tubes by index; a price of 0 lets a test pick the tube whatever cash the park
        // opens with.
        m.TubePrices = [0];
        m.TubeTransform = top;
        m.slidePath = path;
        m.Slidespeed = 6;
        m.TubeExitPoint = exit;
        m.TubeCameraOnExit = splash;
        m.TubeForwardForce = 300;
        m.TubeDownForce = 200;
        m._SlideNo = slideNo;
    }
}
