using Keltrava.Game;
using Keltrava.Game.Screens.Buttons;

namespace Keltrava.Driver;

/// <summary>The whole game without a window, played as a player plays it.</summary>
public sealed partial class GameDriver : RunDriver
{
    /// <param name="options">How the run differs from the default.</param>
    /// <param name="open">Loads the first scene; by default the menu, as at a real launch.</param>
    public GameDriver(DriverOptions? options = null, Action? open = null)
        : base(options, () =>
        {
            GameModule.Install();
            (open ?? (() => Scene.Load(GameModule.FirstScene)))();
        })
    {
    }

    /// <summary>The middle of a button's touch area, which for one on the screen's edge is not its origin.</summary>
    public override Vector2 PlaceToPress(SceneObject target) => ScreenPositionOf(target, target.Get<TouchArea>()?.Center ?? default);
}
