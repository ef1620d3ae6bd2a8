/*
 * Lines up the about page once at start: the base class wires and places the back button, then the
 * title goes to the left edge and the descriptions to the right.
 */
namespace Keltrava.Game.Screens.Legacy;

/// <summary>The about page of the earlier menu.</summary>
public sealed class AboutMenu : MenuPanel
{
    public required SceneObject title { get; init; }

    public required IReadOnlyList<SceneObject> descriptions { get; init; }

    protected override void Start()
    {
        base.Start();
        AlignLeft(title);
        foreach (var description in descriptions)
            AlignRight(description);
    }
}
