namespace Keltrava.Game.Scenes.Kit;

public static partial class Ui
{
    /// <summary>
    /// Gives a group the coordinates in which its controller lays it out: this many pixels to a unit, from an origin.
    /// Its children look as they did.
    /// </summary>
    public static SceneObject InUnits(this SceneObject group, float pixelsPerUnit, Vector2 origin)
    {
        foreach (var child in group.Children)
        {
            child.Transform.LocalPosition = (child.Transform.LocalPosition - origin.WithZ(0)) / pixelsPerUnit;
            child.Transform.LocalScale /= pixelsPerUnit;
        }
        return group.At(origin.WithZ(0)).Scaled(pixelsPerUnit);
    }
}
