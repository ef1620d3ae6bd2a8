/*
 * Starts a move tween from loose coordinates, taken as local when isLocal is true and as world
 * coordinates otherwise.
 */
namespace Keltrava.Game.Screens.Popups.Legacy;

/// <summary>A move tween in one call.</summary>
public static class TweenHelper
{
    public static Tween MoveTo(SceneObject go, float x, float y, float z, float time, bool isLocal, Ease easeType) => isLocal
        ? Tween.MoveLocal(go, new Vector3(x, y, z), time, easeType)
        : Tween.Move(go, new Vector3(x, y, z), time, easeType);
}
