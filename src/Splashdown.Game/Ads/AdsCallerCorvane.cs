/*
 * Runs one moment's ads when its panel is enabled: OnEnable asks the scene's connectivity checker
 * for a ping, and InternetResponce carries on from the answer. A good answer leads to AdsCall,
 * where main menu, selection and pause use fixed fallback cascades, while game end walks the
 * configured priority list. That walk is a recursion through AdSequence, AdCallMnager and the
 * network steps, which share count as the position in the list. The flags must be set before the
 * walk, because they pick the Location placement.
 */
using Splashdown.Engine;
using Splashdown.Game.Shell;
using Splashdown.Services;

namespace Splashdown.Game.Ads;

/// <summary>
/// An ad panel for one moment of the game. Showing the panel checks connectivity, then runs the
/// moment's ad logic; a bad ping falls back to the PrimaryNet interstitial.
/// </summary>
public sealed class AdsCallerCorvane : Behaviour
{
    /// <summary>The moments that show ads.</summary>
    public enum AdLocation
    {
        MainMenu = 0,
        Selection = 1,
        Pause = 2,
        GameEnd = 3,
    }

    /// <summary>
    /// Last index of the priority list. NextPriority still steps on from it, which takes count to
    /// 4, a position AdSequence has no case for.
    /// </summary>
    private const int LastPriority = 3;

    public GameObject? AdLoadingPannel;
    public AdLocation adLocation;
    /// <summary>
    /// Position in the priority list, shared by AdSequence and the network steps. It moves up when
    /// a network has nothing to show and returns to 0 once one has shown an ad.
    /// </summary>
    public int count;
    public bool isMainMenuEnd;
    public bool isMainMenuStart;
    public bool isGameLoopEnd;
    public bool isStatic;
    public bool isFirstTime;
    public GameObject? AdloadP;

    /// <summary>
    /// True from the panel's showing until its connectivity check has answered and the moment's ad logic has
    /// run (a full-screen ad it shows then holds the game until it closes). A screen that leaves its scene
    /// waits for this, so the moment is not cut off with the scene.
    /// </summary>
    public bool IsRunning { get; private set; }

    protected override void OnEnable() => WaitToAdLoad();

    /// <summary>
    /// Hiding the panel releases a screen that waits on IsRunning, even when the ping has not
    /// answered yet.
    /// </summary>
    protected override void OnDisable() => IsRunning = false;

    public void WaitToAdLoad()
    {
        // Without a connection or a live checker in the scene the moment passes with no ad, and
        // IsRunning is not raised, so nobody waits for it.
        if (Application.internetReachability != NetworkReachability.NotReachable && IsAlive(CheckInternetConnectivity_Corvane._instance))
        {
            // Raised before the request, so an answer that arrived during the call would still be
            // the last to write the flag.
            IsRunning = true;
            CheckInternetConnectivity_Corvane._instance!.CheckInternetConnection(InternetResponce);
        }
    }

    /// <summary>
    /// Receives the checker's answer. Only ok decides the path; the reply time has already been
    /// judged by the checker.
    /// </summary>
    public void InternetResponce(bool ok, int ping)
    {
        try
        {
            if (ok)
            {
                AdsCall();
            }
            else
            {
                // When PrimaryNet has nothing loaded, this step moves on through the priority
                // list. With count 0 and the default priorities it continues at position 1, which
                // is PrimaryNet again, then VideoNet and IncentNet.
                PrimaryNetInterstitail();
            }
        }
        finally
        {
            // In a finally block so that an exception from the ad logic cannot leave a screen
            // waiting for this moment.
            IsRunning = false;
        }
    }

    public void AdsCall()
    {
        switch (adLocation)
        {
            case AdLocation.MainMenu:
                SetFlags(mainMenuEnd: true);
                // The counter is also raised by selection and game end, so a main menu reached
                // after either of them shows its ad at once.
                if (AdsIds_Corvane.adsCount > 0)
                {
                    ShowMainMenuAd();
                }
                else
                {
                    // The first main-menu moment of a run shows nothing.
                    AdsIds_Corvane.adsCount = 1;
                }
                break;
            case AdLocation.Selection:
                AdsIds_Corvane.adsCount++;
                ShowSelectionAd();
                break;
            case AdLocation.Pause:
                SetFlags(staticSpot: true);
                ShowPauseAd();
                // Reached even when the ad cascade throws, because Guarded logs the exception and
                // returns.
                Time.timeScale = 0f;
                break;
            case AdLocation.GameEnd:
                Settings.SetInt(StoredKeys.AdsShow, 1);
                // Must come before AdSequence: network code 0 reads these flags to choose its
                // placement and does nothing if none is set.
                SetFlags(gameLoopEnd: true);
                AdSequence();
                AdsIds_Corvane.adsCount++;
                break;
        }
    }

    /// <summary>
    /// Writes all four flags on each call, so a flag left from an earlier moment cannot win in
    /// AdCallMnager, which tests them in a fixed order.
    /// </summary>
    private void SetFlags(bool mainMenuEnd = false, bool gameLoopEnd = false, bool staticSpot = false)
    {
        isMainMenuEnd = mainMenuEnd;
        isMainMenuStart = false;
        isGameLoopEnd = gameLoopEnd;
        isStatic = staticSpot;
    }

    private static bool Promotion => AdsIds_Corvane.CB_Promotion;

    private static LocationNet Location => AdNetworks.Location;

    /// <summary>
    /// Services.AdLocation is written out because the nested AdLocation enum hides the service's
    /// enum of the same name inside this class.
    /// </summary>
    public void ShowMainMenuAd() => Guarded(static () => PromotedThenPrimary(Services.AdLocation.MainMenuEnd, Services.AdLocation.MainMenuEnd));

    public void ShowSelectionAd() => Guarded(static () => PromotedThenPrimary(Services.AdLocation.Static, Services.AdLocation.MainMenuEnd));

    public void ShowPauseAd() => Guarded(static () => VideoIncentPrimary());

    /// <summary>
    /// Tries the promoted Location interstitial first. If none is ready it asks for one to be
    /// cached for a later moment and falls back to VideoIncentPrimary now.
    /// </summary>
    public void ShowGameEndAd() => Guarded(static () =>
    {
        if (Promotion && Location.HasInterstitial(Services.AdLocation.GameLoopEnd))
        {
            Location.ShowInterstitial(Services.AdLocation.GameLoopEnd);
            return;
        }
        if (Promotion)
        {
            Location.CacheInterstitial(Services.AdLocation.GameLoopEnd);
        }
        VideoIncentPrimary();
    });

    /// <summary>
    /// Shows at most one ad: the promoted Location interstitial if it is ready, otherwise
    /// PrimaryNet's. With Promotion off, Location is neither asked nor told to cache.
    /// </summary>
    private static void PromotedThenPrimary(Services.AdLocation shown, Services.AdLocation cached)
    {
        if (Promotion && Location.HasInterstitial(shown))
        {
            Location.ShowInterstitial(shown);
            return;
        }
        if (Promotion)
        {
            Location.CacheInterstitial(cached);
        }
        if (PrimaryNet_Corvane.IsInterstitialReady())
        {
            PrimaryNet_Corvane.ShowInterstitial();
        }
    }

    /// <summary>
    /// Order of preference is VideoNet, IncentNet, PrimaryNet, and the first that is ready ends the
    /// method.
    /// </summary>
    private static void VideoIncentPrimary()
    {
        if (AdNetworks.Video.IsReady())
        {
            AdNetworks.Video.Show();
            return;
        }
        var incent = AdNetworks.Incent;
        if (incent.HasPreloadedInterstitial)
        {
            incent.ShowPreloadedInterstitial();
            return;
        }
        // Prepares IncentNet for a later moment; the current one goes on to PrimaryNet without
        // waiting for the load.
        incent.PreloadInterstitial();
        if (PrimaryNet_Corvane.IsInterstitialReady())
        {
            PrimaryNet_Corvane.ShowInterstitial();
        }
    }

    /// <summary>
    /// Keeps a failing ad network from breaking the game flow: the exception is logged and the
    /// caller carries on as if no ad had been available.
    /// </summary>
    private static void Guarded(Action cascade)
    {
        try
        {
            cascade();
        }
        catch (Exception e)
        {
            Log.Exception(e, "ad cascade");
        }
    }

    /// <summary>Tries the network at position <see cref="count"/> of the priority list.</summary>
    public void AdSequence()
    {
        try
        {
            // Example with priorities 0, 1, 2, 3 and only VideoNet ready: Location misses and
            // count becomes 1, PrimaryNet misses and it becomes 2, VideoNet shows and Shown sets
            // it back to 0.
            switch (count)
            {
                case 0:
                    AdCallMnager(AdsIds_Corvane.AdPriority0);
                    break;
                case 1:
                    AdCallMnager(AdsIds_Corvane.AdPriority1);
                    break;
                case 2:
                    AdCallMnager(AdsIds_Corvane.AdPriority2);
                    break;
                case 3:
                    AdCallMnager(AdsIds_Corvane.AdPriority3);
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Runs the step of network code <paramref name="network"/>; an unknown code ends the sequence.</summary>
    public void AdCallMnager(int network)
    {
        try
        {
            switch (network)
            {
                case 0:
                    // The first flag that is set wins. With none set no step runs, so NextPriority
                    // is not called and the sequence ends here.
                    if (isMainMenuStart)
                    {
                        LocationNetInterstitalMainMenuStart();
                    }
                    else if (isMainMenuEnd)
                    {
                        LocationNetInterstitalMainMenuEnd();
                    }
                    else if (isGameLoopEnd)
                    {
                        LocationNetInterstitalGameLoopEnd();
                    }
                    else if (isStatic)
                    {
                        LocationNetInterstitalStatic();
                    }
                    break;
                case 1:
                    PrimaryNetInterstitail();
                    break;
                case 2:
                    VideoNetInterstitail();
                    break;
                case 3:
                    IncentNetInterstial();
                    break;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>
    /// Each network step calls this after showing, so the next walk starts again from the top
    /// priority.
    /// </summary>
    private void Shown() => count = 0;

    private void NextPriority()
    {
        // Bounds the recursion: from 3 the count goes to 4, AdSequence matches no case, and the
        // calls unwind.
        if (count <= LastPriority)
        {
            count++;
            AdSequence();
        }
    }

    /// <summary>
    /// With Promotion off or no interstitial ready it moves straight to the next priority and,
    /// unlike the fixed cascades, requests no caching.
    /// </summary>
    private void LocationStep(Services.AdLocation location)
    {
        if (Promotion && Location.HasInterstitial(location))
        {
            Location.ShowInterstitial(location);
            Shown();
        }
        else
        {
            NextPriority();
        }
    }

    public void LocationNetInterstitalMainMenuEnd() => LocationStep(Services.AdLocation.MainMenuEnd);

    public void LocationNetInterstitalMainMenuStart() => LocationStep(Services.AdLocation.MainMenuStart);

    public void LocationNetInterstitalGameLoopEnd() => LocationStep(Services.AdLocation.GameLoopEnd);

    public void LocationNetInterstitalStatic() => LocationStep(Services.AdLocation.Static);

    public void PrimaryNetInterstitail()
    {
        try
        {
            // A false answer has already started a new PrimaryNet load, so a miss here also
            // prepares a later moment.
            if (PrimaryNet_Corvane.IsInterstitialReady())
            {
                PrimaryNet_Corvane.ShowInterstitial();
                Shown();
            }
            else
            {
                NextPriority();
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    public void VideoNetInterstitail()
    {
        try
        {
            if (AdNetworks.Video.IsReady())
            {
                AdNetworks.Video.Show();
                Shown();
            }
            else
            {
                NextPriority();
            }
        }
        catch (Exception e)
        {
            // An exception ends the walk instead of trying the next priority; the loading panel,
            // if one is assigned, is removed so it does not stay on screen.
            if (AdloadP is not null)
            {
                Destroy(AdloadP);
            }
            Log.Error(e.Message);
        }
    }

    /// <summary>
    /// Has no handler of its own; during a walk an exception is caught and logged by AdCallMnager.
    /// </summary>
    public void IncentNetInterstial()
    {
        var incent = AdNetworks.Incent;
        if (incent.HasPreloadedInterstitial)
        {
            incent.ShowPreloadedInterstitial();
            Shown();
        }
        else
        {
            incent.PreloadInterstitial();
            NextPriority();
        }
    }
}
