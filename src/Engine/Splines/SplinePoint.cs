namespace Keltrava.Engine.Splines;

/// <summary>A point of a spline, in its object's space. The curve leaves along <paramref name="Control"/> and arrives along it too.</summary>
public readonly record struct SplinePoint(Vector3 Position, Vector3 Control = default);
