/*
 * Plays a list of shots in a window and saves a PNG of each. Run filters the list, loads the park
 * and works out how many frames the window must last; its FrameEnded handler then sets up a shot,
 * counts its frames down, asks for the picture and moves on. Setups act on the running park
 * through Start, Ride, Tube, JumpSlide, Hold and CloseUp. What one leaves behind, such as a ride,
 * a held key or the close-up camera, carries into the next, so the order of the list matters.
 */
using Splashdown.Content;
using Splashdown.Content.Scenes;
using Splashdown.Engine;
using Splashdown.Engine.Raylib;
using Splashdown.Game.Park;
using Splashdown.Services;

namespace Splashdown.Bench;

/// <summary>
/// Pictures of the park "Level1" at 1280 x 720, quality 2, for looking at: each start point, swimming, the
/// pause dialog, every kind of ride, the lifts, each slide's tube, the splash, the jump slide's flight and
/// a full swing. The player is put where each picture needs it through the park's own operations, as the
/// gates and buttons would. Options: --out DIR (park-shots), --only NAME. Starts Xvfb when there is no DISPLAY.
/// </summary>
internal static class ParkShots
{
    /// <summary>
    /// Frames is how long to wait between Setup and the picture. With Until it becomes the longest
    /// wait, cut short once the condition holds.
    /// </summary>
    private sealed record Shot(string Name, int Frames, Action Setup, Func<bool>? Until = null);

    public static int Run(string[] args)
    {
        if (!VirtualDisplay.Available)
        {
            return VirtualDisplay.RunSelfUnderXvfb(args, "park-shots");
        }
        var folder = Option(args, "--out", "park-shots");
        var only = Option(args, "--only", "");
        Directory.CreateDirectory(folder);
        using var host = new EngineHost(new HostOptions { Headless = false, Seed = 1, EchoLog = false });
        var config = GameConfig.Defaults();
        GameServices.Install(host, config, AdSandboxOptions.Parse("fill=1,delay=0,video=finished", config.Sandbox));
        RunBootstrap.Create(host);
        GameScenes.RegisterAll(host.Scenes);
        host.SetQualityLevel(2);
        Settings.SetInt("Cash", 5000);

        // The filter is a case-sensitive prefix: "swing" keeps both swing and swing-full. Shots
        // left out do not run their setups either.
        var shots = Shots(host).FindAll(s => only.Length == 0 || s.Name.StartsWith(only, StringComparison.Ordinal));
        // The handler's state: index is the shot in progress, -1 before the first, and wait is its
        // frames still to go. At 0 the next frame's end starts another shot.
        var index = -1;
        var wait = 0;
        Settings.SetInt("ModeNo", 0);
        host.LoadSceneNow(ParkScenes.Park);
        var total = 2;
        foreach (var s in shots)
        {
            // A shot uses one frame end for its setup and Frames more for the countdown, so a
            // 60-frame shot takes 61 of the 62 allowed here.
            total += s.Frames + 2;
        }
        WindowRunner.Run(host, new WindowOptions { VSync = false, FixedFrameTime = 1f / 60f, MaxFrames = total }, w =>
        {
            ParkWindow.Install(host, w);
            w.FrameEnded += _ =>
            {
                if (wait > 0)
                {
                    // The condition is tested only above 20. Once it holds, wait drops to 20 and
                    // this same pass takes it to 19, so the test cannot restart the countdown. If
                    // it never holds, the picture comes when Frames runs out.
                    if (shots[index].Until is { } until && wait > 20 && until())
                    {
                        // What the picture waits for has happened: take it a moment later.
                        wait = 20;
                    }
                    wait--;
                    if (wait == 0)
                    {
                        var path = Path.Combine(folder, shots[index].Name + ".png");
                        w.Presenter.RequestScreenshot(path);
                        Console.WriteLine("park-shots: " + path);
                    }
                    // Returning here leaves the next setup to a later frame's end, so the frame
                    // after the request is drawn before the scene changes.
                    return;
                }
                if (index + 1 >= shots.Count)
                {
                    return;
                }
                index++;
                shots[index].Setup();
                wait = shots[index].Frames;
            };
        });
        return 0;
    }

    /// <summary>
    /// Looked up on each use because Start loads the park again, and a kept reference could point
    /// at the previous one.
    /// </summary>
    private static GameManagerScript Park => GameManagerScript.instance!;

    /// <summary>
    /// Empty setups let the previous shot's action run on: swing-full continues the ride begun by
    /// swing. W stays down from the car shot until a Hold with false, which is why the boat and
    /// bumper-car setups release it before Ride and press it again after. The splash shot waits for
    /// time to slow below 0.9, and the jump flight for its riding component to be switched off.
    /// </summary>
    private static List<Shot> Shots(EngineHost host) =>
    [
        new("start0-main-gate", 60, () => Start(host, 0, 0)),
        new("start1-wave-pool", 60, () => Start(host, 1, 1)),
        new("start2-lazy-river", 60, () => Start(host, 2, 2)),
        new("start3-slide-tower", 60, () => Start(host, 3, 0)),
        new("wave-pool-again", 2, () => Start(host, 1, 1)),
        new("swimming", 90, () =>
        {
            var pool = Array.Find(EngineObject.FindObjectsOfType<Kits.WaterVolume>(), v => v.name.StartsWith("WavePool", StringComparison.Ordinal))!;
            // The height is replaced, not offset: a pool at (5, 0, 7) puts the swimmer at (15,
            // -1.2, 7).
            Park.SelectedCharacter.transform.position = pool.transform.position with { y = -1.2f } + new Vector3(10f, 0f, 0f);
        }),
        new("pause", 20, () => Park.PauseGame()),
        new("swing", 100, () => { Park.Resume(); Ride(host, GameManagerScript.Swing); }),
        new("swing-full", 95, () => { }),
        new("carousel", 600, () => Ride(host, GameManagerScript.SwingCorsel)),
        new("elephant", 240, () => Ride(host, GameManagerScript.Elephant)),
        new("horse", 200, () => Ride(host, GameManagerScript.Horse)),
        new("car", 200, () => { Ride(host, GameManagerScript.Car); Hold(host, KeyCode.W, true); }),
        new("boat", 240, () => { Hold(host, KeyCode.W, false); Ride(host, GameManagerScript.Boat); Hold(host, KeyCode.W, true); }),
        new("bumper-cars", 240, () => { Hold(host, KeyCode.W, false); Ride(host, GameManagerScript.BumperCar); Hold(host, KeyCode.W, true); }),
        new("closeup-bumper-car", 10, () => CloseUp(new Vector3(-2.5f, 2.5f, 3f))),
        new("closeup-end", 2, () => CloseUp(null)),
        new("lift-going-up", 160, () => { Hold(host, KeyCode.W, false); Ride(host, GameManagerScript.Slide2); }),
        new("slide1-top", 2, () => { Hold(host, KeyCode.W, false); Start(host, 3, 0); }),
        new("slide1", 150, () => Tube(host, 1, 0)),
        new("closeup-ring", 10, () => CloseUp(new Vector3(-2f, 2.2f, 2.5f))),
        new("closeup-end1", 2, () => CloseUp(null)),
        new("slide2-top", 2, () => Start(host, 3, 1)),
        new("slide2", 150, () => Tube(host, 2, 1)),
        new("closeup-banana", 10, () => CloseUp(new Vector3(-2.5f, 2f, 2f))),
        new("closeup-end2", 2, () => CloseUp(null)),
        new("slide3-top", 2, () => Start(host, 3, 2)),
        new("slide3", 150, () => Tube(host, 3, 2)),
        new("closeup-fish", 10, () => CloseUp(new Vector3(-2.5f, 2f, 2f))),
        new("closeup-end3", 2, () => CloseUp(null)),
        new("splash", 900, () => { }, () => Time.timeScale < 0.9f),
        new("jump-slide-top", 2, () => Start(host, 3, 1)),
        new("jump-slide", 120, () => JumpSlide(host)),
        new("jump-slide-flight", 900, () => { }, () => !EngineObject.FindObjectOfType<JumpSlideRide>()!.riding.enabled),
    ];

    /// <summary>
    /// Kept between shots so that a later call can remove the camera.
    /// </summary>
    private static GameObject? closeUp;

    /// <summary>A close look at the rider from <paramref name="offset"/> (in the rider's own axes), over every other camera; null takes it away.</summary>
    private static void CloseUp(Vector3? offset)
    {
        // The old camera goes first, so changing the view never leaves two of them, and a null
        // offset has nothing more to do.
        if (closeUp is not null)
        {
            EngineObject.Destroy(closeUp);
            closeUp = null;
        }
        if (offset is not { } o)
        {
            return;
        }
        var rider = Park.FakeCharacter.transform;
        closeUp = new GameObject("CloseUp");
        var cam = closeUp.AddComponent<Camera>();
        cam.depth = 10f;
        cam.fieldOfView = 50f;
        cam.nearClipPlane = 0.05f;
        closeUp.transform.SetParent(rider, false);
        // Dividing by the rider's scale keeps the distance in world units, given a uniform scale:
        // at scale 0.5 an offset of 2 becomes 4 locally, which is 2 in the world.
        closeUp.transform.localPosition = o / rider.lossyScale.x;
        // Aimed last, since the direction depends on where the camera has just been placed.
        closeUp.transform.LookAt(rider.position + (rider.up * 1.4f));
    }

    private static void Start(EngineHost host, int mode, int character)
    {
        // Both settings are written before the load, so the new park finds them in place.
        Settings.SetInt("ModeNo", mode);
        Settings.SetInt("SelectedCharacter", character);
        host.LoadSceneNow(ParkScenes.Park);
    }

    /// <summary>Puts the walker in the gate of <paramref name="kind"/>, lets it open, and buys the ticket.</summary>
    private static void Ride(EngineHost host, string kind)
    {
        // An active exit button is taken to mean a ride is still going, so that ride is left
        // before another is begun.
        if (Park.ExitButton.activeSelf)
        {
            Park.ExitButtonclicked();
        }
        // Ride gates are searched first, then the animals. A kind found in neither throws.
        var gate = Array.Find(EngineObject.FindObjectsOfType<DataScript>(), g => g.curentObjectName == kind)?.transform
            ?? Array.Find(EngineObject.FindObjectsOfType<AnimalScript>(), g => g.AnimalName == kind)!.transform;
        Park.SelectedCharacter.transform.position = gate.position;
        // BuyTicket is not told which ride is meant, so the park needs these frames to notice
        // where the walker stands.
        host.RunFrames(3);
        Park.BuyTicket();
    }

    /// <summary>
    /// The slide is chosen by standing at its selector, and the tube by the number given to
    /// SelectTube after three frames there.
    /// </summary>
    private static void Tube(EngineHost host, int slide, int tube)
    {
        var selector = Array.Find(EngineObject.FindObjectsOfType<TubeSelectorScript>(), s => s.SlideNo == slide)!;
        Park.SelectedCharacter.transform.position = selector.transform.position;
        host.RunFrames(3);
        Park.SelectTube(tube);
    }

    private static void JumpSlide(EngineHost host)
    {
        EngineObject.FindObjectOfType<JumpSlideRide>()!.StartRide();
    }

    /// <summary>
    /// Replaces the host's whole input source, which stays until the next Hold. Releasing a key
    /// therefore means installing a source that reports it as up.
    /// </summary>
    private static void Hold(EngineHost host, KeyCode key, bool down) => host.InputSource = new HeldKey(key, down);

    private static string Option(string[] args, string name, string fallback)
    {
        var i = Array.IndexOf(args, name);
        // A flag given last, with no value after it, yields the fallback.
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : fallback;
    }

    /// <summary>Holds one key down (or lets it go) for as long as it is the input.</summary>
    private sealed class HeldKey(KeyCode key, bool down) : IInputSource
    {
        public void Sample(EngineHost host, InputState input) => input.SetKey(key, down);
    }
}
