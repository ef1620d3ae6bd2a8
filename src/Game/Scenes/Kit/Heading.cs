using Keltrava.Engine.Theme;

namespace Keltrava.Game.Scenes.Kit;

/// <summary>The title of a popup or screen.</summary>
public readonly record struct Heading(string Text, Texture? Icon = null, Color? Color = null)
{
    /// <summary>The object "Head", whose label is "Head/Text".</summary>
    public SceneObject Build()
    {
        var head = Widgets.Heading("Head", Text, MathF.Max(280, Font.Shipped.Measure(Text) * 29 + 140), Color, Icon);
        head.Child("Label").Name = "Text";
        return head;
    }
}
