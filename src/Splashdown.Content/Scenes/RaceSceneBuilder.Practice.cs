using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game.Race;

namespace Splashdown.Content.Scenes;

/// <summary>
/// The practice slide: a short slide with its pool and no rivals, ridden with <see cref="PlayerController1"/>
/// (it sets off by itself), a virtual follow camera and a coach's tips.
/// </summary>
internal sealed partial class RaceSceneBuilder
{
    // A drag of a third of the screen held in the air turns the flight 80 degrees a second.
    private const float PracticeTurnCoef = 240f;

    // At 60 frames a second, the race's fall per physics step.
    private const float PracticeFallPerFrame = RaceTuning.FallingSpeedIncrease * 50f / 60f;

    // The finish leap: up and out over the pool, about seven metres, in slow motion.
    private const float WaterJumpVelocity = 4f;

    /// <summary>Builds the practice slide of <paramref name="layout"/> into the scene being loaded.</summary>
    public static void BuildPractice(SlideLayout layout) => new RaceSceneBuilder(layout).BuildPracticeScene();

    private void BuildPracticeScene()
    {
        LockPortrait();
        BuildCourse();
        var (centre, slider, body, projector, bubbles, _, confetti) = BuildPlayerRig();
        // This slider rides the slide as a kinematic body and only falls freely in flight.
        body.isKinematic = true;
        body.useGravity = false;
        playerAnimator.runtimeAnimatorController = RacerAnimation.CreatePractice();
        RaceCharacters.Player(characterParent.transform, playerAnimator);

        var rider = slider.AddComponent<PlayerController1>();
        (rider.rotationCenter, rider.rotationPoint, rider.projector) = (centre.transform, slider.transform, projector);
        // The race's feel on the slide; in the air, its own turn and a fall paced per frame.
        (rider.maxAngle, rider.moveSpeedCoef, rider.roadSpeed) = (RaceTuning.PlayerMaxOffset, RaceTuning.MoveSpeedCoef, RaceTuning.RoadSpeed);
        (rider.flySpeed, rider.flyingRotationCoef) = (RaceTuning.FlySpeed, PracticeTurnCoef);
        (rider.fallingSpeed, rider.fallingSpeedIncreaseCoef) = (RaceTuning.FallingSpeed, PracticeFallPerFrame);
        rider.waterJumpVelocity = WaterJumpVelocity;
        (rider.animator, rider.bubbleParticles, rider.confettiParticles) = (playerAnimator, bubbles, confetti);

        CreateMainCamera().AddComponent<Kits.VirtualCameraBrain>();
        FollowShot(slider.transform);
        PoolShot(slider.transform).rider = rider;

        screens = RaceScreens.CreatePractice(layout.Title);
        var coachObject = new GameObject("PracticeCoach");
        var coach = coachObject.AddComponent<PracticeCoach>();
        coach.player = rider;
        coach.tipText = screens.TipText;
        coach.splashPanel = screens.SplashPanel;
        screens.WirePractice(coach, Link(coachObject, "MainMenu"));
    }
}
