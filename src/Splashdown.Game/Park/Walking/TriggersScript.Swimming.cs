using Splashdown.Game.Shell;
using Splashdown.Kits;

namespace Splashdown.Game.Park;

public sealed partial class TriggersScript
{
    /// <summary>The walking character's swimming add-on, found before the first frame.</summary>
    public ThirdPersonSwimming? swimming;

    partial void FindSwimming()
    {
        swimming = GetComponent<ThirdPersonSwimming>();
        if (swimming is not null)
        {
            swimming.SwimmingChanged += OnSwimmingChanged;
        }
    }

    partial void SwimEnter() => swimming?.EnterWater();

    partial void SwimExit() => swimming?.ExitWater();

    protected override void OnDestroy()
    {
        if (swimming is not null)
        {
            swimming.SwimmingChanged -= OnSwimmingChanged;
        }
    }

    // One activity's sounds at a time: into the water stops the rest and starts the swimming sound.
    private void OnSwimmingChanged(bool swims)
    {
        var sounds = SoundManager.instance;
        sounds?.StopAllSounds();
        if (swims)
        {
            sounds?.PlaySfx(sounds.SwimmingSound);
        }
        else
        {
            // Climbing out at an edge ends swimming without a way-out zone; the next dip must count again.
            inWater = false;
        }
    }
}
