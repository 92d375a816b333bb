/*
 * Checks choosing a slide tube in the park: who pays, what is spawned, how the rider sits on it,
 * the wait at the top and the steering. Each test calls OpenPark with Slide as the extra builder,
 * which lays the path and fills the manager's tube arrays and slide settings, then picks a tube
 * through SelectTube or the video route. Slide has to run before a price is overridden or a tube
 * is picked, because it assigns the arrays that those steps index. The path it leaves in a field
 * is what AssertTubeOnTheSlide later compares with the mover's path.
 */
using Splashdown.Engine;
using Splashdown.Game.Ads;
using Splashdown.Game.Park;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.Park;

public sealed class TubeTests : ParkFixture
{
    private WaypointPath slide = null!;
    private Transform slideExit = null!;
    private GameObject splashCamera = null!;

    [Fact]
    public void FreeTube_IsSpawnedWithoutTouchingTheCash_WhateverItsListedPrice()
    {
        OpenPark(cash: 5, extra: Slide);
        // Set after OpenPark, since Slide replaces the whole price array. 5 in cash could never
        // cover 999, so an untouched 5 shows that index 0 skips both the price check and the
        // deduction.
        Manager.TubePrices[0] = 999;

        Manager.SelectTube(0);

        Assert.Equal(5, Cash);
        AssertTubeOnTheSlide("Ring");
    }

    /// <summary>
    /// The rows sit on either side of the limit: 300 against a price of 300 buys the tube and
    /// leaves 0, while 299 is one short, so nothing is spawned and the 299 stays.
    /// </summary>
    [Theory]
    [InlineData(300, 300, 0, true)]
    [InlineData(299, 300, 299, false)]
    public void PaidTube_IsSpawnedOnlyWhenTheCashCoversIt(int cash, int price, int left, bool spawned)
    {
        OpenPark(cash: cash, extra: Slide);
        Manager.TubePrices[1] = price;

        Manager.SelectTube(1);

        Assert.Equal(left, Cash);
        Assert.Equal(spawned, Manager.SelectedTube is not null);
        if (spawned)
        {
            // The literal works because the one spawning row leaves exactly 0; a new row with
            // change left over needs its own expected text.
            Assert.Equal("0", Manager.cashText.text);
            AssertTubeOnTheSlide("BananaTubeNew2");
        }
    }

    [Fact]
    public void TubePaidByVideo_IsSpawnedLikeABoughtOne_AndTheCashIsLeftAlone()
    {
        OpenPark(cash: 5, extra: Slide);

        Manager.SelectTubeOnVideo(2);
        Frames(2);

        Assert.Equal(3, Data_Corvane.VideoType);
        // Tube 2 is listed at 450, so 5 in cash could not have bought it: the video alone paid.
        Assert.Equal(5, Cash);
        AssertTubeOnTheSlide("fishnew");
    }

    [Fact]
    public void ATubeTheParkDoesNotHave_IsRefusedWithAWarning()
    {
        OpenPark(cash: 5000, extra: Slide);

        // 9 is past the three tubes and -1 is below the array, so both ends of the range are
        // tried, one through buying and one through the video reward. Each call adds one warning,
        // and 5000 in cash rules out a refusal for lack of money.
        Manager.SelectTube(9);
        Manager.Reward_TubeOnVideo(-1);

        Assert.Null(Manager.SelectedTube);
        Assert.Equal(5000, Cash);
        Assert.Equal(2, Host.LogSink.WarningCount);
    }

    [Theory]
    [InlineData(0, "Ring", 4f, false)]
    [InlineData(1, "BananaTubeNew2", 3f, true)]
    [InlineData(2, "fishnew", 3.5f, true)]
    public void EachTubeKind_SizesItsRider_AndTellsItselfApartByItsCloneName(int no, string kind, float scale, bool driving)
    {
        OpenPark(cash: 5000, extra: Slide);
        Manager.SelectTube(no);

        var rider = Manager.FakeCharacter;
        Assert.Equal(new Vector3(scale, scale, scale), rider.transform.localScale);
        // The logged name carries the clone suffix, although AssertTubeOnTheSlide finds the tube
        // itself under its plain name.
        Assert.True(Logged("Tube Name : " + kind + "(Clone)"));
        Assert.Equal(kind == "BananaTubeNew2", Logged("Banana Tube Selected"));
        var controller = rider.GetComponent<Animator>()!.runtimeAnimatorController;
        // Tubes 1 and 2 must share the very same controller object as the manager's driving one,
        // and tube 0 must use another.
        Assert.Equal(driving, ReferenceEquals(controller, Manager.DrivingAnimController));
        Assert.True(rider.GetComponent<Animator>()!.GetBool("tubeSit"));
    }

    [Fact]
    public void Tube_WaitsTwoSecondsAtTheTop_AndTheControlsComeBackAtTheSameMoment()
    {
        OpenPark(cash: 0, extra: Slide);
        Manager.SelectTube(0);
        var tube = Manager.SelectedTube!;
        var start = tube.transform.position;
        Assert.False(Manager.PlayerContols.activeSelf);

        // 1.98 s stops just short of the two seconds and the next 0.05 s reaches 2.03 s, which
        // pins the release to that narrow window.
        Seconds(1.98);
        Assert.False(Manager.PlayerContols.activeSelf);
        Assert.Equal(start, tube.transform.position);

        Seconds(0.05);
        Assert.True(Manager.PlayerContols.activeSelf);
        Assert.True(tube.GetComponent<WaypointMover>()!.isMoving);
        Frames(2);
        Assert.NotEqual(start, tube.transform.position);
    }

    [Theory]
    [InlineData(1f, 0.1f)]
    [InlineData(-1f, -0.1f)]
    public void SteeringHardToOneSide_StopsAtATenth(float axis, float stop)
    {
        OpenPark(cash: 0, extra: Slide);
        Manager.SelectTube(0);
        Host.Input.SetVirtualAxis("Horizontal", axis);

        // One second is still inside the two-second wait, so the steering is measured while the
        // tube stands at the top.
        Seconds(1);

        var steer = Manager.SelectedTube!.GetComponent<SlideScript>()!.TubeController.transform;
        // The comparison is exact: the steering part has to rest on the limit itself, and a value
        // still easing towards 0.1 fails.
        Assert.Equal(stop, steer.localPosition.x);
    }

    /// <summary>
    /// Shared check for a successful pick. It expects the tube exactly at its start point, so call
    /// it before the two-second wait is over.
    /// </summary>
    private void AssertTubeOnTheSlide(string name)
    {
        var tube = Manager.SelectedTube;
        Assert.NotNull(tube);
        Assert.Equal(name, tube.name);
        Assert.Equal(Manager.TubeTransform.position, tube.transform.position);
        var mover = tube.GetComponent<WaypointMover>()!;
        Assert.Same(slide, mover.path);
        Assert.Equal(6f, mover.speed);
        Assert.False(Manager.SelectedCharacter.activeSelf);
        Assert.False(Manager.PlayerCam.activeSelf);
        Assert.False(Manager.TubeSelectionPanel.activeSelf);
        Assert.True(Manager.FakeCharacter.activeSelf);
        Assert.Same(tube.GetComponent<SlideScript>()!.PlayerPos, Manager.FakeCharacter.transform.parent);
    }

    /// <summary>A straight slide down +z from (0, 20, 0) to a pool at z = 40, with three tubes.</summary>
    private void Slide(MiniPark park)
    {
        slide = new GameObject("SlidePath").AddComponent<WaypointPath>();
        for (var i = 0; i < 5; i++)
        {
            // Each point lies 4 lower and 10 further on, so the last one (i = 4) is at (0, 4, 40),
            // the same spot as the slide exit below.
            var w = new GameObject("P" + i).transform;
            w.position = new Vector3(0f, 20f - (4f * i), 10f * i);
            slide.waypoints.Add(w);
        }
        var top = new GameObject("TubeStart").transform;
        top.position = new Vector3(0f, 20f, 0f);
        slideExit = new GameObject("SlideExit").transform;
        slideExit.position = new Vector3(0f, 4f, 40f);
        splashCamera = new GameObject("SplashCamera");
        splashCamera.SetActive(false);
        var m = park.Manager;
        // Tubes and TubePrices are matched by index, so both must keep the same order and length:
        // Ring is free, BananaTubeNew2 costs 300 and fishnew 450.
        m.Tubes = [TubeTemplate("Ring"), TubeTemplate("BananaTubeNew2"), TubeTemplate("fishnew")];
        m.TubePrices = [0, 300, 450];
        m.TubeTransform = top;
        m.slidePath = slide;
        m.Slidespeed = 6;
        m.TubeExitPoint = slideExit;
        m.TubeCameraOnExit = splashCamera;
        m.TubeForwardForce = 300;
        m.TubeDownForce = 200;
        m._SlideNo = 1;
    }

    internal static GameObject TubeTemplate(string name) => Template.Create(name, root =>
    {
        var look = new GameObject("CameraTarget");
        look.transform.SetParent(root.transform, false);
        var steer = new GameObject("TubeController");
        steer.transform.SetParent(root.transform, false);
        var seat = new GameObject("PlayerPos");
        // The seat hangs under the steering part and not under the root, so moving that part
        // sideways carries the rider along while the root keeps to the path.
        seat.transform.SetParent(steer.transform, false);
        var body = root.AddComponent<Rigidbody>();
        // A kinematic body ignores gravity, so the tube does not drop while it waits at the top.
        body.isKinematic = true;
        var trigger = root.AddComponent<SphereCollider>();
        trigger.isTrigger = true;
        trigger.radius = 1.2f;
        root.AddComponent<WaypointMover>();
        var s = root.AddComponent<SlideScript>();
        s.PlayerPos = seat.transform;
        s.TubeController = steer;
    });
}
