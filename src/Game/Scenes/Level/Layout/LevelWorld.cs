namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>The landscape of a level, numbered as the game numbers its worlds.</summary>
public enum LevelWorld
{
    City = 1,
    Waterfall,
    Canyon,
    Mountains,
    Winter,
}
