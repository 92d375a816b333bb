using Splashdown.Content.Race;
using Splashdown.Engine;
using Splashdown.Game;
using Splashdown.Game.Race;
using Splashdown.Kits;

namespace Splashdown.Content.Scenes;

internal sealed partial class RaceSceneBuilder
{
    /// <summary>Rivals in the race.</summary>
    public const int RivalCount = 7;

    private const float GridStart = 3f;

    // Between the player and the last rival on the grid.
    private const float GridGap = 4.2f;

    // Names, characters, skins, hats and label colours of the seven rivals, front of the grid first.
    private static readonly (string Name, int Character, int Skin, int Hat, string Label)[] Rivals =
    [
        ("Maya", 1, 1, 3, "#FF7AB6"),
        ("Leo", 0, 2, 1, "#FFD23F"),
        ("Kiko", 1, 3, -1, "#7CF2C5"),
        ("Zed", 0, 5, 6, "#B9A4FF"),
        ("Nina", 1, 6, 8, "#6FD3FF"),
        ("Otto", 2, 0, -1, "#FF9F5A"),
        ("Ruby", 1, 4, 2, "#FF6B6B"),
    ];

    private void BuildPlayer()
    {
        var (centre, slider, body, projector, bubbles, boost, confetti) = BuildPlayerRig();
        RaceParticles.StarBurst(slider.transform);

        var newCamPos = new GameObject("GameOverCameraPosition").transform;
        newCamPos.SetParent(slider.transform, false);
        // In front of the crash, looking back at the rider and its dizzy stars.
        newCamPos.localPosition = new Vector3(0.8f, 2.2f, 3.4f);
        newCamPos.localRotation = Quaternion.LookRotation(new Vector3(-0.8f, -1.4f, -3.4f), Vector3.up);

        player = slider.AddComponent<PlayerController>();
        player.rotationCenter = centre.transform;
        player.parentFollower = playerFollower;
        player.maxAngle = RaceTuning.PlayerMaxOffset;
        player.moveSpeedCoef = RaceTuning.MoveSpeedCoef;
        player.flyingRotationCoef = RaceTuning.FlyingRotationCoef;
        player.roadSpeed = RaceTuning.RoadSpeed;
        player.flySpeed = RaceTuning.FlySpeed;
        player.fallingSpeed = RaceTuning.FallingSpeed;
        player.fallingSpeedIncreaseCoef = RaceTuning.FallingSpeedIncrease;
        player.projector = projector;
        player.animator = playerAnimator;
        player.bubbleParticles = bubbles;
        player.confettiParticles = confetti;
        player.boostSpeed = RaceTuning.BoostSpeed;
        player.smoothBoost = RaceTuning.SmoothBoost;
        player.Player = characterParent;
        player.boostParticles = boost;
        player.NewCamPos = newCamPos;
        player.bgSound = sound.bgSound;
        player.winsound = sound.winSound;
        player.failedsound = sound.failedSound;
        var grip = slider.AddComponent<RiderGrip>();
        grip.body = body;
        grip.player = player;
        grip.projector = projector;
    }

    /// <summary>
    /// The player's rig, for whichever slider drives it: its place on the slide carrying the follower,
    /// the slider with its body and projector, the character's parent with the animator, and the
    /// spray, boost trail and confetti.
    /// </summary>
    private (GameObject Centre, GameObject Slider, Rigidbody Body, SplineProjector Projector, ParticleSystem Bubbles, ParticleSystem Boost, ParticleSystem Confetti) BuildPlayerRig()
    {
        var centre = new GameObject("PlayerRotationCenter") { tag = Tags.Player };
        playerFollower = AddFollower(centre, GridStart);
        centre.AddComponent<CharacterDataScript>().charactername = "You";

        var slider = new GameObject("PlayerSlider") { tag = Tags.Player, layer = PlayerLayer };
        slider.transform.SetParent(centre.transform, false);
        var body = AddRiderBody(slider);
        var projector = slider.AddComponent<SplineProjector>();
        projector.spline = spline;

        characterParent = new GameObject("CharacterParent");
        characterParent.transform.SetParent(slider.transform, false);
        playerAnimator = characterParent.AddComponent<Animator>();
        playerAnimator.runtimeAnimatorController = RacerAnimation.Create();

        var bubbles = RaceParticles.SlideSpray(slider.transform);
        var boost = RaceParticles.BoostTrail(slider.transform);
        var confetti = RaceParticles.FinishConfetti(slider.transform);
        return (centre, slider, body, projector, bubbles, boost, confetti);
    }

    private void BuildRivals()
    {
        var manager = new GameObject("AIPlayers");
        aiManager = manager.AddComponent<AIManager>();
        aiManager.totalAiPlayers = RivalCount;
        // A fixed stream, so every race of a scene lines up the same rivals at the same speeds.
        var rng = new System.Random(layout.ScenerySeed * 31 + 7);
        for (var i = 0; i < RivalCount; i++)
        {
            var (name, character, skin, hat, label) = Rivals[i];
            var slot = new GameObject("Rival " + name);
            slot.transform.SetParent(manager.transform, false);
            // Front of the grid first; the player starts at the back, with room in front for the menu's camera.
            var follower = AddFollower(slot, GridStart + GridGap + ((RivalCount - 1 - i) * RaceTuning.GridSpacing));
            slot.AddComponent<CharacterDataScript>().charactername = name;
            rivalFollowers.Add(follower);

            var rider = new GameObject("Rider") { tag = Tags.Enemy, layer = EnemyLayer };
            rider.transform.SetParent(slot.transform, false);
            rider.transform.localPosition = new Vector3(i % 2 == 0 ? -0.4f : 0.4f, 0f, 0f);
            var body = AddRiderBody(rider);
            var animator = rider.AddComponent<Animator>();
            animator.runtimeAnimatorController = RacerAnimation.Create();
            animator.avatar = Characters.CharacterFactory.GetAvatar(character);
            RaceCharacters.Rival(character, skin, hat, rider.transform);
            // The label is an object of its own, so the finish can hide it without switching off the rival.
            var tag = new GameObject("NameLabel");
            tag.transform.SetParent(rider.transform, false);
            var text = tag.AddComponent<WorldText>();
            text.text = name;
            text.color = Color.FromHex(label);
            text.fontSize = 26;
            // Staggered heights keep the labels of a bunched field from sitting on one line.
            text.offset = new Vector3(0f, 1.65f + ((i % 3) * 0.22f), 0f);
            // Near rivals only, shrinking with distance, so a bunched field does not pile labels up.
            text.referenceDistance = 6f;
            text.maxDistance = 22f;
            text.backgroundColor = new Color(0.08f, 0.12f, 0.25f, 0.35f);
            // Where a bunch of rivals' names would pile up, only the ones that can be read show.
            text.avoidOverlap = true;
            nameLabels.Add(tag);
            var projector = rider.AddComponent<SplineProjector>();
            projector.spline = spline;

            var ai = rider.AddComponent<AIController>();
            ai.follower = follower;
            ai.initialSpeed = RaceTuning.AiSlowest + ((RaceTuning.AiFastest - RaceTuning.AiSlowest) * (float)rng.NextDouble());
            ai.boostSpeed = RaceTuning.BoostSpeed;
            ai.smooth = RaceTuning.SmoothBoost;
            ai.animator = animator;
            ai.nameText = text;
            ai.timeBetweenChange = RaceTuning.AiTimeBetweenChange;
            ai.maxAngle = RaceTuning.AiMaxOffset;
            ai.angleSmooth = RaceTuning.AiAngleSmooth;
            ai.flySpeed = RaceTuning.FlySpeed;
            ai.fallingSpeed = RaceTuning.FallingSpeed;
            ai.fallingSpeedIncreaseCoef = RaceTuning.FallingSpeedIncrease;
            ai.flyingRotationCoef = RaceTuning.FlyingRotationCoef;
            ai.rotationPoint = rider.transform;
            ai.rotationCenter = slot.transform;
            ai.projector = projector;
            ai.boostParticles = RaceParticles.BoostTrail(rider.transform);
            var grip = rider.AddComponent<RiderGrip>();
            grip.body = body;
            grip.rival = ai;
            grip.projector = projector;
        }

        var glow = RaceProps.GlowMaterial();
        var spare = new GameObject("Spare");
        spare.transform.SetParent(manager.transform, false);

        for (var i = 0; i < layout.Arrows.Length; i++)
        {
            var spot = layout.Arrows[i];
            var slot = new GameObject("Arrow " + (i + 1));
            slot.transform.SetParent(manager.transform, false);
            var follower = AddFollower(slot, spot.At);
            follower.motionOffset = new Vector3(spot.Offset, SlideProfile.Height(spot.Offset) + 0.04f, 0f);
            var pad = Shapes.Create("ArrowPad", RaceProps.BoostArrow(), glow, slot.transform);
            var trigger = pad.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            // Clear of the channel floor, so it only ever meets riders.
            trigger.center = new Vector3(0f, 0.45f, 0f);
            trigger.size = new Vector3(0.5f, 0.5f, 0.8f);
            var arrow = pad.AddComponent<ArrowController>();
            arrow.follower = follower;
            arrow.speed = RaceTuning.ArrowSpeed;
        }
    }

    private SplineFollower AddFollower(GameObject go, float distance)
    {
        var follower = go.AddComponent<SplineFollower>();
        follower.spline = spline;
        follower.followSpeed = 0f;
        follower.startPercent = distance / spline.length;
        follower.SetPercent(follower.startPercent);
        return follower;
    }

    /// <summary>A racer's body: a ball whose bottom is the racer's origin, on the channel floor, under gravity and never turning.</summary>
    private static Rigidbody AddRiderBody(GameObject go)
    {
        var ball = go.AddComponent<SphereCollider>();
        ball.radius = RaceTuning.RacerRadius;
        ball.center = new Vector3(0f, RaceTuning.RacerRadius, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.freezeRotation = true;
        return body;
    }
}
