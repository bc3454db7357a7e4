namespace Kestrow;

/// <summary>Where the game manager stands within one life of the main scene.</summary>
public enum GameState
{
    Ready = 0,
    Title = 1,
    InGame = 2,
    GameOver = 3,
    GameClear = 4,
    Next = 5,
}
