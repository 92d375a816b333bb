namespace Splashdown.Game.Race;

/// <summary>The four screens of a race.</summary>
public enum GameState
{
    MENU = 0,
    GAME = 1,
    LEVELCOMPLETE = 2,
    GAMEOVER = 3,
}
