/*
 * Measures the engine's own per-frame overhead with a grid of simple objects. Run loads the scene
 * made by Build and passes one host frame at a time to BenchReport.Measure, while the Spinner
 * callbacks supply the work.
 */
using Splashdown.Engine;

namespace Splashdown.Bench;

/// <summary>500 updating objects, 100 routines on timed waits and 50 repeating delayed calls.</summary>
internal static class CoreBench
{
    public static void Run(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 5000;
        using var host = new EngineHost(new HostOptions { Seed = 1, EchoLog = false });
        host.Scenes.Register("synthetic", 50, Build);
        host.LoadSceneNow("synthetic");
        BenchReport.Measure("core synthetic scene", () => host.RunFrame(1f / 60f), warmup: 600, frames);
    }

    private static void Build()
    {
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject("spinner");
            // Rows of 25: object 37 stands at x 12, z 1.
            go.transform.position = new Vector3(i % 25, 0, i / 25);
            var s = go.AddComponent<Spinner>();
            // Objects 0 to 99 run the coroutine, 100 to 149 the repeating call, and the rest only
            // rotate. Start reads these flags, so they must be set before it runs.
            s.routine = i < 100;
            s.repeating = i >= 100 && i < 150;
        }
    }

    private sealed class Spinner : Behaviour
    {
        /// <summary>
        /// One wait object serves every spinner, so a pulse creates no new one.
        /// </summary>
        private static readonly WaitForSeconds Pause = new(0.25f);
        public bool routine;
        public bool repeating;
        public int ticks;

        protected internal override void Start()
        {
            if (routine)
            {
                StartCoroutine(Pulse());
            }
            if (repeating)
            {
                InvokeRepeating(nameof(Tick), 0.1f, 0.2f);
            }
        }

        protected internal override void Update() => transform.Rotate(0f, 90f * Time.deltaTime, 0f);

        private IEnumerator<Wait> Pulse()
        {
            while (true)
            {
                yield return Pause;
                ticks++;
            }
        }

        private void Tick() => ticks++;
    }
}
