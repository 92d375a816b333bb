/*
 * Plays the coin race on simulated frames and checks its countdown, live rank, camera, coins and
 * lens easing. Each test loads the scene with StartScene, acts through GameController or a click
 * on a named control, then lets time pass with Frames or Seconds before reading the scene. The
 * game state and the coin total are static on GameController, while coins are also kept in
 * Settings, so several tests compare the two. The player is the first entry in Coin.followers, and
 * the rivals are reached through CoinRival.
 */
using Splashdown.Engine;
using Splashdown.Game.Race;
using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Tests.AltRace;

public sealed class CoinRaceTests : AltRaceFixture
{
    [Fact]
    public void StartButton_CountsThreeTwoOneGo_ThenReleasesThePlayerAndRivals_ButNotTheArrows()
    {
        StartScene(RaceScenes.Coin);
        Assert.Equal(GameController.GameState.MENU, GameController.gameState);
        var follower = Coin.followers[0];
        Click("StartButton");
        // Click runs two frames after the release, so one frame's time is taken off to place the
        // start of the countdown at the first of them.
        var start = Host.TimeState.Time - Time.deltaTime;
        Assert.Equal(GameController.GameState.GAME, GameController.gameState);
        Assert.True(Coin.cameraBrain.enabled);

        (double At, string Text)[] steps = [(0.1, "3"), (0.85, "2"), (1.6, "1"), (2.35, "GO !"), (3.2, "GO !")];
        // The texts change 0.75 seconds apart. Each wait is worked out from the start rather than
        // from the last step, so rounding to whole frames does not build up. "GO !" still shows at
        // 3.2 seconds, and the check 0.1 seconds later finds the panel gone and the racers
        // released.
        foreach (var (at, text) in steps)
        {
            Seconds(at - (Host.TimeState.Time - start));
            Assert.Equal(text, Coin.timerText.text);
            Assert.True(Coin.timerText.transform.parent!.gameObject.activeSelf);
            Assert.Equal(0f, follower.followSpeed);
            Assert.False(CoinRival(0).CanFollow);
        }
        Seconds(0.1);
        Assert.False(Coin.timerText.transform.parent!.gameObject.activeSelf);
        Assert.Equal(Rider.roadSpeed, follower.followSpeed);
        Assert.True(Rider.CanSteer);
        for (var i = 0; i < 7; i++)
        {
            Assert.True(CoinRival(i).CanFollow);
            Assert.Equal(Coin.EnemySpeed, CoinRival(i).CruiseSpeed);
        }
        // This race leaves the boost arrows where they stand, and says no countdown.
        var arrows = Coin.aiManager.GetComponentsInChildren<ArrowController>();
        Assert.Equal(4, arrows.Length);
        Assert.All(arrows, a => Assert.False(a.canFollow));
        Assert.DoesNotContain(Audio.Played, p => p.Clip is "three" or "two" or "one" or "go");

        Seconds(2);
        // Two seconds after the release the arrows are still exactly at their start percent, so
        // neither the countdown nor the race has set them moving.
        Assert.All(arrows, a => Assert.Equal(a.follower.startPercent, a.follower.GetPercent(), 9));
        Assert.Equal(OrdinalText.Of(LiveRank.Of(Coin.followers)), Coin.liveRankingText.text);
        Assert.Equal((float)follower.GetPercent(), Coin.progressionSlider.value);
    }

    [Fact]
    public void LiveRank_ReadsFirstSecondThird_ThenTh_ForEveryOtherPlace_AndATieCountsTheRivalAhead()
    {
        StartScene(RaceScenes.Coin);
        Coin.SetGame();
        Frames(1);
        var spline = Coin.followers[0].spline!;

        // Alone on the slide: first.
        var player = Coin.followers[0];
        // Replacing the array lets the test choose who is ranked, since the rank is worked out
        // from Coin.followers alone.
        Coin.followers = [player];
        Frames(1);
        Assert.Equal("1st", Coin.liveRankingText.text);

        // Thirty rivals, all level with the player: the player is last, and each one passed moves it up a place.
        var rivals = new SplineFollower[30];
        for (var i = 0; i < rivals.Length; i++)
        {
            rivals[i] = new GameObject("rival " + i).AddComponent<SplineFollower>();
            rivals[i].spline = spline;
            rivals[i].followSpeed = 0f;
        }
        Frames(1);
        // The player is held at 0.5, so a rival set to 0.5 is exactly level and not a frame's
        // travel behind.
        player.follow = false;
        player.SetPercent(0.5);
        Coin.followers = [player, .. rivals];
        string[] expected =
        [
            "1st", "2nd", "3rd", "4th", "5th", "6th", "7th", "8th", "9th", "10th", "11th", "12th", "13th", "14th", "15th",
            "16th", "17th", "18th", "19th", "20th", "21th", "22th", "23th", "24th", "25th", "26th", "27th", "28th", "29th", "30th", "31th",
        ];
        // Rivals at 0.5 are level and count as ahead; those at 0.4 are behind. With ahead = 30 the
        // player reads expected[30], "31th", and with ahead = 0 it reads "1st". Only places 1 to 3
        // have their own endings, so 21 gives "21th".
        for (var ahead = 30; ahead >= 0; ahead--)
        {
            for (var i = 0; i < rivals.Length; i++)
            {
                rivals[i].SetPercent(i < ahead ? 0.5 : 0.4);
            }
            Frames(1);
            Assert.Equal(expected[ahead], Coin.liveRankingText.text);
        }
        Assert.Equal(0.5f, Coin.progressionSlider.value, 4);
    }

    [Fact]
    public void JumpView_StopsTheRanking_AndTheCameraOnlyWatchesThePlayer_UntilTheLevelIsComplete()
    {
        StartScene(RaceScenes.Coin);
        Coin.SetGame();
        // Runs past the release, so a live rank is on show before the jump view freezes it.
        Seconds(ReleaseDelay + 1);
        var cam = Coin.mainCamera;
        var rank = Coin.liveRankingText.text;

        Coin.CameraJump();
        Assert.False(Coin.cameraBrain.enabled);
        Assert.True(Coin.cameraLookPlayer);
        Assert.Equal(Coin.cameraJumpingPosition.position, cam.transform.position);
        Assert.Equal(60f, cam.fieldOfView);

        // Everyone behind the player now, yet the rank holds while the camera watches.
        Coin.followers[0].SetPercent(0.9);
        // The camera keeps its place and its 60 degree lens while it turns with the rider, so
        // position and lens are checked exactly and the direction within half a degree.
        for (var i = 0; i < 20; i++)
        {
            Frames(1);
            var toPlayer = (Rider.transform.position - cam.transform.position).normalized;
            Assert.True(Vector3.Angle(toPlayer, cam.transform.forward) < 0.5f);
            Assert.Equal(Coin.cameraJumpingPosition.position, cam.transform.position);
            Assert.Equal(60f, cam.fieldOfView);
        }
        Assert.Equal(rank, Coin.liveRankingText.text);

        Coin.SetLevelComplete();
        Assert.True(Coin.cameraBrain.enabled);
        Assert.False(Coin.cameraLookPlayer);
        Assert.Equal(GameController.GameState.LEVELCOMPLETE, GameController.gameState);
        // Leaves time for the brain to bring the camera to the live shot; the checks below need it
        // within 0.01 units of that pose.
        Seconds(2);
        // The virtual cameras have the camera back: on the finish panel, the pool-side shot of the rider.
        var live = Coin.cameraBrain.ActiveVirtualCamera!;
        Assert.Equal("VirtualPoolCamera", live.name);
        Assert.Equal(live.lens.fieldOfView, cam.fieldOfView);
        Assert.True(Vector3.Distance(live.transform.position, cam.transform.position) < 0.01f);
        var toRider = (Rider.transform.position - cam.transform.position).normalized;
        Assert.True(Vector3.Angle(toRider, cam.transform.forward) < 10f);
        Assert.Equal(rank, Coin.liveRankingText.text);
    }

    [Fact]
    public void Coins_FromAKnockedRival_StayInMemory_UntilUpdateCoinsTexts_ThenShowAndStore()
    {
        StartScene(RaceScenes.Coin, storedCoins: 40);
        Assert.Equal(40, GameController.COINS);
        Assert.All(Coin.coinTexts, t => Assert.Equal("40", t.text));

        // Each knocked rival is worth 15 coins, so two take the total from 40 to 70. Until
        // UpdateCoinsTexts runs, only the static total changes, not the stored value or the texts.
        CoinRival(2).Explode();
        CoinRival(5).Explode();
        Frames(5);
        Assert.Equal(70, GameController.COINS);
        Assert.Equal(40, Settings.GetInt(StoredKeys.Coins));
        Assert.All(Coin.coinTexts, t => Assert.Equal("40", t.text));
        Assert.Equal("", CoinRival(2).nameText.text);

        Coin.UpdateCoinsTexts();
        Assert.Equal(70, Settings.GetInt(StoredKeys.Coins));
        Assert.All(Coin.coinTexts, t => Assert.Equal("70", t.text));
    }

    [Fact]
    public void LeavingTheRace_KeepsCoinsNotYetShown_SoTheNextRaceStartsWithThem()
    {
        StartScene(RaceScenes.Coin, storedCoins: 10);
        CoinRival(0).Explode();
        Coin.SetGame();
        Frames(2);
        Click("HomeButton");
        Frames(2);
        Assert.Equal("MainMenu", Host.ActiveScene.name);
        // 10 stored and 15 for the rival make 25. Nothing here calls UpdateCoinsTexts, so leaving
        // the race has to store the total itself.
        Assert.Equal(25, Settings.GetInt(StoredKeys.Coins));

        Host.LoadSceneNow(RaceScenes.Coin);
        Frames(1);
        Assert.Equal(25, GameController.COINS);
        Assert.Equal("25", EngineObject.FindObjectOfType<GameController>()!.coinTexts[0].text);
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void Lens_EasesFivePercentAFrame_To60OnTheMenuAnd40InTheRace_WhateverTheFrameRate(float frameDt)
    {
        StartScene(RaceScenes.Coin);
        var lens = Coin.virtualCam;
        // Sets a known gap of 20 degrees to the menu's 60, which the frame count below depends on.
        lens.lens.fieldOfView = 40f;
        Coin.SetMenu();
        // 20 degrees to close to within 0.1 at 5% a frame: 0.95^n <= 0.005, so n = 104 frames.
        Assert.Equal(40f + (20f * 0.05f), lens.lens.fieldOfView, 3);
        var routines = Host.RoutineCount;
        // With the step inside SetMenu, 102 frames make 103 steps and leave 20 * 0.95^103, about
        // 0.101 degrees, just outside the limit. The next frame makes step 104 and leaves about
        // 0.096; the one after that only ends the routine, so the routine count drops by one.
        for (var i = 0; i < 102; i++)
        {
            Host.RunFrame(frameDt);
        }
        Assert.True(MathF.Abs(lens.lens.fieldOfView - 60f) > 0.1f);
        Host.RunFrame(frameDt);
        Host.RunFrame(frameDt);
        Assert.True(MathF.Abs(lens.lens.fieldOfView - 60f) <= 0.1f);
        Assert.Equal(routines - 1, Host.RoutineCount);
        Assert.Equal(lens.lens.fieldOfView, EaseFor(40f, 60f, 104), 3);

        Coin.SetGame();
        for (var i = 0; i < 120; i++)
        {
            Host.RunFrame(frameDt);
        }
        Assert.InRange(lens.lens.fieldOfView, 39.9f, 40.1f);
        // The brain hands the eased lens to the camera.
        Assert.Equal(lens.lens.fieldOfView, Coin.mainCamera.fieldOfView);
    }

    /// <summary>
    /// Repeats the easing one step at a time. The result equals to + (from - to) * 0.95^frames, and
    /// zero frames give back from.
    /// </summary>
    private static float EaseFor(float from, float to, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            from = Mathf.Lerp(from, to, 0.05f);
        }
        return from;
    }

    [Fact]
    public void StartingBeforeTheMenuLensSettles_LeavesBothRoutinesPulling_SoTheLensSettlesBetween40And60()
    {
        StartScene(RaceScenes.Coin);
        var lens = Coin.virtualCam;
        lens.lens.fieldOfView = 40f;
        Coin.SetMenu();
        // Ten frames are far fewer than the 104 the menu lens needs, so its routine is still
        // running when SetGame starts the second one.
        Frames(10);
        Coin.SetGame();
        Seconds(15);
        var settled = lens.lens.fieldOfView;
        // Each frame one routine pulls 5% towards 60 and the other 5% towards 40. The pulls
        // balance at about 49.7 or 50.3, depending on which runs last. Neither gets within 0.1 of
        // its goal, so neither ends and the lens stays there.
        Assert.InRange(settled, 49f, 51f);
        Seconds(5);
        Assert.Equal(settled, lens.lens.fieldOfView, 3);
        Assert.Equal(settled, Coin.mainCamera.fieldOfView, 3);
    }

    [Fact]
    public void MenuPose_HoldsTheCamera_WithTheBrainOff_UntilStart()
    {
        StartScene(RaceScenes.Coin);
        Assert.False(Coin.cameraBrain.enabled);
        Seconds(3);
        var cam = Coin.mainCamera.transform;
        Assert.Equal(Coin.cameraMenuPosition.position, cam.position);
        Assert.True(Quaternion.Angle(Coin.cameraMenuPosition.rotation, cam.rotation) < 0.01f);
        // The menu holds the player too: after three seconds it has no speed and is still at the
        // top of the slide.
        Assert.Equal(0f, Coin.followers[0].followSpeed);
        Assert.Equal(0, Coin.followers[0].GetPercent(), 0.02);
    }
}
