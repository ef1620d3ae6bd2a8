/*
 * Remembers where the spline's points lay at creation and keeps a target near each of those
 * places. Update either picks new targets, when a random gap has run out, or eases the points
 * towards the present ones, and then refreshes the mesh. The arrays pair with the spline's points
 * by index, so points must not be removed or reordered afterwards.
 */
using Keltrava.Engine.Splines;

namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>Makes a spline shape's points wander round their places, like a line drawn by hand.</summary>
public sealed class AdvancedShake(Spline splineShape) : Component
{
    private Vector3[] originalPositions = [];
    private Vector3[] targetPositions = [];
    private float currentShakeGap;
    private float timeSinceLastShake;

    /// <summary>The size of the box in which a point wanders: x along the outline, y across it.</summary>
    public Vector2 shakeSizeInNormalSpace { get; init; }

    public float minFrameGap { get; init; } = 0.2f;
    public float maxFrameGap { get; init; } = 0.5f;
    public float easing { get; init; } = 0.1f;

    protected override void OnCreate()
    {
        originalPositions = [.. Enumerable.Range(0, splineShape.PointCount).Select(splineShape.GetPosition)];
        targetPositions = [.. originalPositions];
    }

    protected override void Update()
    {
        timeSinceLastShake += Time.Delta;
        // The gap starts at 0, so the first frame with any time in it picks targets.
        if (timeSinceLastShake > currentShakeGap)
            ChooseTargets();
        else
            MoveTowardsTargets();
        splineShape.RefreshMesh(physics: false);
    }

    private void ChooseTargets()
    {
        for (var i = 0; i < targetPositions.Length; i++)
        {
            var offset = new Vector2(Rng.Range(-0.5f, 0.5f), Rng.Range(-0.5f, 0.5f)) * shakeSizeInNormalSpace;
            var normal = splineShape.GetNormal(i);
            // Offsets start from the original place, not the current one, so the wandering does
            // not add up to a drift. A box size of 2 allows 1 either way.
            targetPositions[i] = originalPositions[i] + Vector3.Cross(normal, Camera.Main!.Transform.Forward) * offset.X + normal * offset.Y;
        }

        (currentShakeGap, timeSinceLastShake) = (Rng.Range(minFrameGap, maxFrameGap), 0);
    }

    private void MoveTowardsTargets()
    {
        for (var i = 0; i < targetPositions.Length; i++)
            splineShape.SetPosition(i, Vector3.Lerp(splineShape.GetPosition(i), targetPositions[i], Scalar.Clamp01(Time.Delta / easing)));
    }
}
