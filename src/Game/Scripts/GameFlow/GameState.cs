/// <summary>The coarse phase of play the game manager keeps.</summary>
public enum GameState
{
    MainMenu = 0,
    Gameplay = 1,
    WinLose = 2,
}
