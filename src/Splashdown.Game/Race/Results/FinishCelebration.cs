using Splashdown.Engine;

namespace Splashdown.Game.Race;

/// <summary>
/// A first place gets its moment: the winner's badge pops up over the dive, the results are headed
/// "YOU WIN!", and once the rider floats at rest in the pool it cheers. Other places finish as before.
/// </summary>
public sealed class FinishCelebration : Behaviour
{
    private static readonly int RestingHash = Animator.StringToHash("idleSwim");

    public MyGameController race = null!;

    /// <summary>Shown from a winning finish until the results come up. Hidden in the scene.</summary>
    public GameObject winBadge = null!;

    /// <summary>The results' heading.</summary>
    public Text resultsTitle = null!;

    /// <summary>The results' heading after a win.</summary>
    public string winTitle = "YOU WIN!";

    private bool judged;
    private bool cheered;

    /// <summary>True once the player has finished first.</summary>
    public bool Won { get; private set; }

    protected override void Update()
    {
        if (!judged)
        {
            // The result rows are made at the player's finish, leader first.
            if (race.FinalPLayers.Count == 0)
            {
                return;
            }
            judged = true;
            Won = race.FinalPLayers[0] == race.followers[0].gameObject;
            if (Won)
            {
                winBadge.SetActive(true);
                resultsTitle.text = winTitle;
            }
            return;
        }
        if (!Won || cheered || MyGameController.gameState != GameState.LEVELCOMPLETE)
        {
            return;
        }
        winBadge.SetActive(false);
        var animator = race.characterAnim;
        if (animator.GetCurrentAnimatorStateInfo(0).shortNameHash == RestingHash)
        {
            animator.Play("cheer");
            cheered = true;
        }
    }
}
