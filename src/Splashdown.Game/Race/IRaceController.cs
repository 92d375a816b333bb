namespace Splashdown.Game.Race;

/// <summary>
/// What the player's slider and the AI racers call on their scene's race controller, so the same
/// racers run under <see cref="MyGameController"/> (results and rewards) and <see cref="GameController"/>
/// (coins and a virtual camera). The controller of the scene is <see cref="ActiveRace.Controller"/>.
/// </summary>
public interface IRaceController
{
    /// <summary>The AI racers' cruising speed until their first boost, read by each racer before its first frame.</summary>
    int EnemySpeed { get; }

    /// <summary>The player's finish dive: the camera jumps to watch the player.</summary>
    void CameraJump();

    /// <summary>The player has settled in the pool.</summary>
    void SetLevelComplete();

    /// <summary>The player hit an obstacle.</summary>
    void SetGameover();

    /// <summary>A racer reached the finish: re-sort the standings by progress.</summary>
    void RankBeforeComplete();

    /// <summary>The player reached the finish: settle the final standings.</summary>
    void PlayerRankingFinal();

    /// <summary>The player crashed: take down any leader's mark.</summary>
    void HideCrown();
}
