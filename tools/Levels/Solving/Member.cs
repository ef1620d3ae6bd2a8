using Keltrava.Game.Core.Bridge;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>An element of a design. <paramref name="A"/> is the end that sorts first.</summary>
internal readonly record struct Member(Cell A, Cell B, ConstraintType Type)
{
    /// <summary>A joint nearer than this to a member that it is no part of looks as if it were.</summary>
    private const float Elbowroom = 1.2f;

    public bool IsRoad => A.Y == 0 && B.Y == 0;

    public bool IsCable => Type == ConstraintType.SteelCable;

    public int Width => B.X - A.X;

    public int Height => Math.Abs(B.Y - A.Y);

    public float Length => Vector2.Distance(A.Place, B.Place);

    public static Member Between(Cell a, Cell b, ConstraintType type) => a.Rank < b.Rank ? new(a, b, type) : new(b, a, type);

    public bool EndsAt(Cell cell) => A == cell || B == cell;

    public bool Joins(Member other) => A == other.A && B == other.B;

    public Cell OtherEnd(Cell end) => end == A ? B : A;

    public bool Grazes(Cell cell)
    {
        if (EndsAt(cell))
            return false;
        var (along, offset) = (B.Place - A.Place, cell.Place - A.Place);
        return (offset - along * Scalar.Clamp01(Vector2.Dot(offset, along) / along.LengthSquared())).LengthSquared() < Elbowroom * Elbowroom;
    }

    public bool Grazes(Member other) => Grazes(other.A) || Grazes(other.B) || other.Grazes(A) || other.Grazes(B);

    public bool Crosses(Member other) => SideOf(other.A) * SideOf(other.B) < 0 && other.SideOf(A) * other.SideOf(B) < 0;

    public bool Clashes(Member other) => A.X <= other.B.X && other.A.X <= B.X && (Crosses(other) || Grazes(other));

    private int SideOf(Cell cell) => (B.X - A.X) * (cell.Y - A.Y) - (B.Y - A.Y) * (cell.X - A.X);
}
