using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>
/// The practice slide's coach: a tip that follows what the rider is doing, and once the rider has
/// splashed down, a panel to slide again or leave.
/// </summary>
public sealed class PracticeCoach : Behaviour
{
    private static readonly WaitForSeconds SplashPause = new(1.2f);

    public PlayerController1 player = null!;

    /// <summary>The tip line at the foot of the screen.</summary>
    public Text tipText = null!;

    /// <summary>Shown once the rider has splashed down.</summary>
    public CanvasGroup splashPanel = null!;

    public string steerTip = "Drag left and right to steer";
    public string flyTip = "Drag to turn in the air - land on the slide!";
    public string landedTip = "Landed! Steering is back in a second";
    public string finishTip = "Splash!";

    private PlayerController1.CONTROLMODE shownMode = (PlayerController1.CONTROLMODE)(-1);
    private bool wasLocked;
    private bool splashed;

    protected override void Start() => MyUtils.DisableCG(splashPanel);

    protected override void Update()
    {
        var mode = player.ControlMode;
        var locked = mode == PlayerController1.CONTROLMODE.ROAD && !player.CanSteer;
        if (mode != shownMode || locked != wasLocked)
        {
            shownMode = mode;
            wasLocked = locked;
            tipText.text = mode switch
            {
                PlayerController1.CONTROLMODE.FLY => flyTip,
                PlayerController1.CONTROLMODE.NONE => finishTip,
                _ => locked ? landedTip : steerTip,
            };
        }
        if (!splashed && player.InWater)
        {
            splashed = true;
            StartCoroutine("ShowSplash");
        }
    }

    private IEnumerator<Wait> ShowSplash()
    {
        yield return SplashPause;
        MyUtils.EnableCG(splashPanel);
    }

    /// <summary>Back to the top of the slide for another go.</summary>
    public void Again()
    {
        StopCoroutine("ShowSplash");
        // A go cut short in the slow-motion finish jump must not carry half speed into the next.
        Time.timeScale = 1f;
        MyUtils.DisableCG(splashPanel);
        splashed = false;
        player.Reset();
        player.Go();
    }
}
