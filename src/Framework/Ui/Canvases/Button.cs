/*
 * Pairs a drawn button face with a Selectable of the same size that passes each submit to an
 * action.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Framework.Ui.Canvases;

/// <summary>Runs an action when it is clicked.</summary>
public sealed class Button(Action clicked) : Selectable
{
    /// <summary>
    /// Without text the radius is half the height, 40 for a height of 80.
    /// </summary>
    public static SceneObject Create(string name, Vector2 size, Color color, Texture icon, string? text, Action clicked) =>
        Widgets.ButtonFace(name, size.X, size.Y, color, icon, text, radius: text is null ? size.Y / 2 : null)
            .With(new Button(clicked) { Size = size });

    public override void OnSubmit() => clicked();
}
