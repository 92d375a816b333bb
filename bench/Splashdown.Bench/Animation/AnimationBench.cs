/*
 * Builds a scene of racers in code, runs it and measures what its frames cost. Run registers
 * BuildScene with the host, loads it, lets the warm-up frames pass unmeasured, then times each
 * later frame and reads the allocation counter around it. BuildScene shares one spline and one
 * controller between the racers, and RacerPuppet drives each animator from its Update and
 * OnAnimatorIK callbacks while the frames run.
 */
using System.Diagnostics;
using System.Globalization;
using Splashdown.Engine;
using Splashdown.Kits;

namespace Splashdown.Bench;

/// <summary>
/// Thirty racers sliding down a spiral slide, headless: each rides a spline follower and has a rigged
/// animator with the racers' controller, a lean driven every frame, falls now and then, and hands
/// and gaze held by IK. Prints frame times and bytes allocated per frame in steady play.
/// </summary>
internal static class AnimationBench
{
    private const int Racers = 30;
    // Long enough for tiered compilation to settle on optimised code.
    private const int WarmUpFrames = 1200;

    public static void Run(string[] args)
    {
        var frames = 600;
        var at = Array.IndexOf(args, "--frames");
        if (at >= 0 && at + 1 < args.Length)
        {
            frames = int.Parse(args[at + 1], CultureInfo.InvariantCulture);
        }
        using var host = new EngineHost(new HostOptions { EchoLog = false, Seed = 7 });
        host.Scenes.Register("animation_bench", 0, BuildScene);
        host.LoadSceneNow("animation_bench");
        host.RunFrames(WarmUpFrames);

        var times = new double[frames];
        long totalBytes = 0;
        long worstBytes = 0;
        for (var i = 0; i < frames; i++)
        {
            // The counter covers this thread only. It is read before the clock starts and after
            // the time is stored, which keeps both reads out of the frame time.
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            host.RunFrame(host.Options.FrameDt);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            var used = GC.GetAllocatedBytesForCurrentThread() - bytes;
            totalBytes += used;
            worstBytes = Math.Max(worstBytes, used);
        }
        // Sorting turns positions into percentiles: with 600 frames the median is at index 300,
        // p99 at 594 and the maximum at 599.
        Array.Sort(times);
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"animation: {Racers} rigs with IK on {Racers} spline followers, {frames} frames after {WarmUpFrames} warm-up");
        Console.WriteLine(string.Format(inv, "  ms per frame: median {0:F3}, p99 {1:F3}, max {2:F3}", times[frames / 2], times[Math.Min(frames - 1, (int)(frames * 0.99))], times[^1]));
        Console.WriteLine(string.Format(inv, "  bytes allocated per frame: {0:F1} (most in one frame {1})", totalBytes / (double)frames, worstBytes));
        if (host.LogSink.ErrorCount > 0)
        {
            Console.WriteLine($"  errors logged: {host.LogSink.ErrorCount}");
        }
    }

    private static void BuildScene()
    {
        var points = new SplinePoint[60];
        for (var i = 0; i < points.Length; i++)
        {
            // Each point turns 25 degrees on and sits 1.2 lower, so the 60 points make about four
            // turns (59 * 25 = 1475 degrees) from height 80 down to 9.2.
            var a = i * 25f * Mathf.Deg2Rad;
            // The axis is the circle's tangent at this angle, so the up vector rolls sideways
            // about the direction of travel, by at most 15 degrees either way.
            var bank = Quaternion.AngleAxis(15f * MathF.Sin(i * 0.4f), new Vector3(-MathF.Sin(a), 0f, MathF.Cos(a))) * Vector3.up;
            points[i] = new SplinePoint(new Vector3(12f * MathF.Cos(a), 80f - (1.2f * i), 12f * MathF.Sin(a)), bank, 1.5f);
        }
        var slide = new GameObject("Slide").AddComponent<SplineComputer>();
        slide.points = points;

        var controller = HumanControllers.CreateRacer();
        for (var i = 0; i < Racers; i++)
        {
            var racer = new GameObject("Racer" + i.ToString(CultureInfo.InvariantCulture));
            var follower = racer.AddComponent<SplineFollower>();
            follower.spline = slide;
            follower.followSpeed = 6f + (0.1f * i);
            // The cast keeps the fraction: racer 15 starts at 0.5, where integer division would
            // put every racer at 0.
            follower.startPercent = i / (double)Racers;
            follower.wrapMode = SplineWrapMode.Loop;
            follower.updateMethod = i % 2 == 0 ? UpdateMethod.FixedUpdate : UpdateMethod.Update;

            // Sizes go round in threes: racers 0, 1 and 2 get Child(1.2), Child(1.15) and
            // Adult(1.7).
            var rig = HumanRig.Create("Body", i % 3 == 2 ? RigProportions.Adult(1.7f) : RigProportions.Child(i % 3 == 0 ? 1.2f : 1.15f));
            rig.transform.SetParent(racer.transform, false);
            // The animator goes on before the puppet, whose Awake looks it up on the same object.
            var animator = rig.AddComponent<Animator>();
            animator.runtimeAnimatorController = controller;
            rig.AddComponent<RacerPuppet>().phase = i * 0.37f;
        }
    }

    /// <summary>Steers the lean, falls now and then, and holds the tube's handles and a gaze ahead by IK.</summary>
    private sealed class RacerPuppet : Engine.Behaviour
    {
        private static readonly int Lean = Animator.StringToHash("horizontalInput");
        private static readonly int Falling = Animator.StringToHash("fall");
        public float phase;
        private Animator animator = null!;

        protected internal override void Awake() => animator = GetComponent<Animator>()!;

        protected internal override void Update()
        {
            var t = Time.time + phase;
            animator.SetFloat(Lean, 0.5f + (0.5f * MathF.Sin(t * 1.3f)));
            // True in the last second of every six: racer 10, with phase 3.7, first falls when the
            // clock passes 1.3.
            animator.SetBool(Falling, t % 6f > 5f);
        }

        protected internal override void OnAnimatorIK(int layerIndex)
        {
            var root = transform;
            // Hand targets grow with the rig's scale, while the elbow hint and gaze point use
            // fixed offsets. All are converted from the rig's own axes on each call, so they
            // follow it down the slide.
            var h = animator.humanScale;
            animator.SetIKPositionWeight(AvatarIKGoal.LeftHand, 1f);
            animator.SetIKPositionWeight(AvatarIKGoal.RightHand, 1f);
            animator.SetIKPosition(AvatarIKGoal.LeftHand, root.TransformPoint(new Vector3(-0.45f * h, 0.25f * h, 0.15f * h)));
            animator.SetIKPosition(AvatarIKGoal.RightHand, root.TransformPoint(new Vector3(0.45f * h, 0.25f * h, 0.15f * h)));
            animator.SetIKHintPositionWeight(AvatarIKHint.LeftElbow, 0.5f);
            animator.SetIKHintPosition(AvatarIKHint.LeftElbow, root.TransformPoint(new Vector3(-1f, 0.5f, -0.5f)));
            animator.SetLookAtWeight(0.8f, 0.2f, 1f);
            animator.SetLookAtPosition(root.TransformPoint(new Vector3(0f, 0.5f, 4f)));
        }
    }
}
