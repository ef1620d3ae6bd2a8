namespace Keltrava.Game.Core.Progress;

/// <summary>How hard the game is. Both the numbers and the names are part of stored keys.</summary>
public enum GameMode
{
    Undefined,
    BabyMode,
    EasyMode,
    NormalMode,
    HardMode,
}
