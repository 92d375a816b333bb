using Splashdown.Engine;

namespace Splashdown.Services;

/// <summary>
/// The four sandboxed ad networks of one host, driven by the engine's frame. Loads complete after a
/// simulated delay of real time and report on the main thread, before the frame's updates; a shown
/// full-screen ad suspends the game until the player closes or skips it, or, headless, resolves at
/// once with the configured result.
/// </summary>
public sealed class AdSandbox : IFrameSystem
{
    private readonly List<AdLoad> loads = new();
    private readonly List<AdLoad> due = new();
    private readonly Random random;
    private readonly INetworkProbe? network;
    private AdOverlay? fullScreen;
    private AdOverlay? banner;
    private bool suspendedByUs;

    private AdSandbox(EngineHost host, AdSandboxOptions? options, INetworkProbe? network)
    {
        Host = host;
        Options = options ?? AdSandboxOptions.Default;
        this.network = network;
        // A source of its own, so ads do not shift the game's random numbers.
        random = new Random(Options.Seed ?? host.Options.Seed ?? Environment.TickCount);
        Primary = new PrimaryNet(this);
        Location = new LocationNet(this);
        Video = new VideoNet(this);
        Incent = new IncentNet(this);
    }

    /// <summary>Creates the sandboxes of <paramref name="host"/> and adds them to its frame; once per host.</summary>
    /// <param name="host">The host whose frame drives the sandboxes.</param>
    /// <param name="options">Fill, delays and results; null takes <see cref="AdSandboxOptions.Default"/>.</param>
    /// <param name="network">Where reachability comes from; null takes <see cref="AdSandboxOptions.Reachable"/> (reachable when unset).</param>
    /// <exception cref="InvalidOperationException">The host has its sandboxes already.</exception>
    public static AdSandbox Install(EngineHost host, AdSandboxOptions? options = null, INetworkProbe? network = null)
    {
        ArgumentNullException.ThrowIfNull(host);
        if (host.GetSystem<AdSandbox>() is not null)
        {
            throw new InvalidOperationException("this host has its ad sandboxes already");
        }
        var sandbox = new AdSandbox(host, options, network);
        host.AddSystem(sandbox, FrameOrder.AdSandbox);
        return sandbox;
    }

    /// <summary>The sandboxes of the host running on this thread.</summary>
    /// <exception cref="InvalidOperationException">No host runs on this thread, or it has no sandboxes.</exception>
    public static AdSandbox Current
    {
        get
        {
            var host = EngineHost.Current ?? throw new InvalidOperationException("no engine host is running on this thread");
            return host.GetSystem<AdSandbox>() ?? throw new InvalidOperationException("no ad sandboxes on this host; install them with AdSandbox.Install or GameServices.Install");
        }
    }

    /// <summary>Fill, delays and results in force.</summary>
    public AdSandboxOptions Options { get; }

    /// <summary>The banner and interstitial network.</summary>
    public PrimaryNet Primary { get; }

    /// <summary>The network of interstitials cached per moment of the game.</summary>
    public LocationNet Location { get; }

    /// <summary>The video network (interstitial and rewarded videos).</summary>
    public VideoNet Video { get; }

    /// <summary>The incentive network, whose events come back as texts.</summary>
    public IncentNet Incent { get; }

    /// <summary>What covers the game now, for the UI to draw: the full-screen ad if one shows, else the banner, else null.</summary>
    public AdOverlay? CurrentOverlay => fullScreen ?? banner;

    /// <summary>The banner strip on the window, or null; at most one shows at a time.</summary>
    public AdOverlay? Banner => banner;

    internal EngineHost Host { get; }

    private bool Reachable => network is not null
        ? network.Reachability != NetworkReachability.NotReachable
        : Options.Reachable ?? true;

    /// <summary>
    /// Starts a load for <paramref name="kind"/>; <paramref name="done"/> receives null when filled or the
    /// failure message, on the main thread after the drawn delay (plus <paramref name="extraDelay"/> seconds).
    /// </summary>
    internal AdLoad StartLoad(AdNetworkKind kind, bool initialised, Action<string?> done, float extraDelay = 0f)
    {
        var n = Options.For(kind);
        // Both draws happen for every load so one failing for another reason does not shift the rest.
        var delay = n.DelayMin + ((float)random.NextDouble() * (n.DelayMax - n.DelayMin));
        var filled = random.NextDouble() < n.Fill;
        var failure = !initialised ? "Not initialized" : !Reachable ? "Network Error" : filled ? null : "No fill";
        var load = new AdLoad(Host.TimeState.UnscaledTime + delay + extraDelay, failure, done);
        loads.Add(load);
        return load;
    }

    /// <summary>
    /// Shows a full-screen ad: headless it opens and ends at once with the network's configured result;
    /// in a window it suspends the game until closed or skipped. A configured failure, or another ad
    /// already covering the screen, ends it with <see cref="ShowResult.Failed"/> without opening.
    /// </summary>
    internal void Present(AdOverlay overlay, AdNetworkKind kind)
    {
        var configured = Options.For(kind).Result;
        if (configured == ShowResult.Failed || fullScreen is not null)
        {
            Finish(overlay, ShowResult.Failed);
            return;
        }
        if (Host.Options.Headless)
        {
            Notify(overlay.Opened, overlay.Network);
            Finish(overlay, configured);
            return;
        }
        fullScreen = overlay;
        if (!Host.Suspended)
        {
            Host.Suspended = true;
            suspendedByUs = true;
        }
        Log.Info($"{overlay.Network}: {(overlay.Kind == AdOverlayKind.Video ? "video" : "interstitial")} covers the game");
        Notify(overlay.Opened, overlay.Network);
    }

    /// <summary>Ends the full-screen ad showing now and gives the game back its frames.</summary>
    internal void EndFullScreen(AdOverlay overlay, ShowResult result)
    {
        if (fullScreen != overlay)
        {
            return;
        }
        fullScreen = null;
        if (suspendedByUs)
        {
            Host.Suspended = false;
            suspendedByUs = false;
        }
        Finish(overlay, result);
    }

    /// <summary>Puts <paramref name="strip"/> on the window in place of any other banner.</summary>
    internal void ShowBanner(AdOverlay strip)
    {
        if (banner is not null && banner != strip)
        {
            banner.MarkEnded();
        }
        strip.MarkShown();
        banner = strip;
    }

    /// <summary>Takes <paramref name="strip"/> off the window if it is the banner showing.</summary>
    internal void RemoveBanner(AdOverlay strip)
    {
        strip.MarkEnded();
        if (banner == strip)
        {
            banner = null;
        }
    }

    /// <summary>Runs a game handler; one that throws is logged and the sandbox goes on.</summary>
    internal static void Notify(Action? handler, string where)
    {
        if (handler is null)
        {
            return;
        }
        try
        {
            handler();
        }
        catch (Exception e)
        {
            Log.Exception(e, where);
        }
    }

    void IFrameSystem.BeforeUpdate(EngineHost host)
    {
        if (banner is not null && host.Input.GetButtonDown(0))
        {
            ClickOn(banner, host.Input.PointerPosition);
        }
        if (loads.Count == 0)
        {
            return;
        }
        var now = host.TimeState.UnscaledTime;
        // Due loads are taken out first: a handler that loads again adds to the list being walked.
        due.Clear();
        for (var i = loads.Count - 1; i >= 0; i--)
        {
            var load = loads[i];
            if (load.Cancelled)
            {
                loads.RemoveAt(i);
            }
            else if (load.DueAt <= now)
            {
                loads.RemoveAt(i);
                due.Add(load);
            }
        }
        for (var i = due.Count - 1; i >= 0; i--)
        {
            var load = due[i];
            if (load.Cancelled)
            {
                continue;
            }
            try
            {
                load.Done(load.Failure);
            }
            catch (Exception e)
            {
                Log.Exception(e, "ad load handler");
            }
        }
        due.Clear();
    }

    void IFrameSystem.WhileSuspended(EngineHost host, float realDeltaTime)
    {
        // Loads go on counting real time while suspended; their results wait for the game's next frame.
        var overlay = fullScreen;
        if (overlay is null)
        {
            return;
        }
        overlay.Advance(realDeltaTime);
        if (overlay.Kind == AdOverlayKind.Video && overlay.Elapsed >= overlay.Duration)
        {
            EndFullScreen(overlay, ShowResult.Finished);
            return;
        }
        var input = host.Input;
        if (input.GetButtonDown(0))
        {
            ClickOn(overlay, input.PointerPosition);
            return;
        }
        // Without a mouse: Escape or the pad's east button closes or skips; Enter, Space, south or start
        // close an interstitial once it may close, but never skip a video (that would lose its reward).
        var back = input.GetKeyDown(KeyCode.Escape) || input.GetPadButtonDown(PadButton.East);
        var ok = input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.Space) || input.GetPadButtonDown(PadButton.South) || input.GetPadButtonDown(PadButton.Start);
        if (back && !overlay.Close())
        {
            overlay.Skip();
        }
        else if (ok)
        {
            overlay.Close();
        }
    }

    private static void ClickOn(AdOverlay overlay, Vector2 pointer)
    {
        try
        {
            overlay.Click(pointer);
        }
        catch (Exception e)
        {
            Log.Exception(e, overlay.Network);
        }
    }

    private static void Finish(AdOverlay overlay, ShowResult result)
    {
        overlay.MarkEnded();
        var ended = overlay.Ended;
        if (ended is null)
        {
            return;
        }
        try
        {
            ended(result);
        }
        catch (Exception e)
        {
            Log.Exception(e, overlay.Network);
        }
    }
}
