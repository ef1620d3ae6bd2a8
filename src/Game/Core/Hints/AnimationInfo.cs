namespace Keltrava.Game.Core.Hints;

/// <summary>The way of one dropping object. The lowest end comes first, and of equally low ones the leftmost.</summary>
public sealed record AnimationInfo(Vector3 startPos, Vector3 endPos) : IComparable<AnimationInfo>
{
    public int CompareTo(AnimationInfo? other) => other is null ? 1 : (endPos.Y, endPos.X).CompareTo((other.endPos.Y, other.endPos.X));
}
