/*
 * Stateless helpers that reset, search, measure and copy parts of scene objects. Both
 * CalculateObjectBounds forms end in Enclose, which merges boxes into one. The component searches
 * start at the given object and go down, never up.
 */
using Keltrava.Engine.Physics.Legacy;

namespace Keltrava.Framework.Ui;

public static partial class UtilPMGUI
{
    public static void ResetTransform(Transform transform) => transform.Object.At(Vector3.Zero).Rotated(0, 0, 0).Scaled(1);

    public static void MoveToLayer(SceneObject root, int layer) => root.OnLayer(layer);

    public static Bounds CalculateObjectBounds(SceneObject target) => CalculateObjectBounds(target.GetAllInChildren<Renderer>());

    /// <summary>
    /// A null sequence counts as empty, and renderers that no longer exist are passed over. Empty
    /// boxes at the front are skipped, because the first box seeds the union and would tie it to
    /// the origin.
    /// </summary>
    public static Bounds CalculateObjectBounds(IEnumerable<Renderer?>? renderers) => Enclose((renderers ?? [])
        .Where(renderer => renderer.Exists())
        .Select(renderer => renderer!.Bounds)
        .SkipWhile(bounds => bounds == default));

    public static T GetOrAddComponent<T>(SceneObject target) where T : Component, new() => target.GetOrAdd<T>();

    public static bool HasComponentInChildren<T>(SceneObject target) where T : Component => target.GetInChildren<T>() is not null;

    public static T[] GetComponentsInChildrenAndParent<T>(Transform transform) where T : Component =>
        [.. transform.Object.GetAllInChildren<T>()];

    /// <summary>A component k levels down occurs k + 1 times.</summary>
    public static List<T> GetComponentsInChildrenRecursively<T>(Transform transform) where T : Component =>
        [.. transform.Object.SelfAndDescendants().SelectMany(node => node.GetAllInChildren<T>())];

    public static void CopyColliderToObject(Collider? source, SceneObject dst)
    {
        switch (source)
        {
            case BoxCollider box:
                // An existing collider of the same kind is reused, so copying twice does not add a
                // second.
                var copy = dst.GetOrAdd<BoxCollider>();
                (copy.Center, copy.Size) = (box.Center, box.Size);
                break;
            case SphereCollider sphere:
                var ball = dst.GetOrAdd<SphereCollider>();
                (ball.Center, ball.Radius) = (sphere.Center, sphere.Radius);
                break;
            case CapsuleCollider capsule:
                var twin = dst.GetOrAdd<CapsuleCollider>();
                (twin.Center, twin.Radius, twin.Height) = (capsule.Center, capsule.Radius, capsule.Height);
                break;
            // A null source ends up here too, and dst stays unchanged.
            default:
                Log.Error("Unsupported collider type");
                break;
        }
    }

    /// <summary>
    /// Starts from the first box, so 0 to 1 and 3 to 4 on an axis give 0 to 4; no boxes give the
    /// default box.
    /// </summary>
    internal static Bounds Enclose(IEnumerable<Bounds> boxes) =>
        boxes.DefaultIfEmpty().Aggregate((all, box) => all.Including(box.Min).Including(box.Max));
}
