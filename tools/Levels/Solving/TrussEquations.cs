using System.Runtime.InteropServices;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>
/// The stiffness equations of a plane truss under many loads, solved by a skyline Cholesky factorisation. Joints are numbered along
/// the bridge, which keeps the skyline low; a negative number stands for an anchor.
/// </summary>
internal sealed class TrussEquations(int loadCases)
{
    private const int MostUnknowns = 256;

    /// <summary>A joint that is held more weakly than this in some direction is part of a mechanism.</summary>
    private const float WeakestPivot = 0.02f;

    private readonly int batches = (loadCases + Vector<float>.Count - 1) / Vector<float>.Count;
    private readonly float[] matrix = new float[MostUnknowns * MostUnknowns];
    private readonly int[] firstColumn = new int[MostUnknowns];

    /// <summary>For each unknown its loads, which solving turns into its movements.</summary>
    private readonly Vector<float>[] values = new Vector<float>[MostUnknowns * loadCases];
    private int unknowns;

    public void Reset(int joints)
    {
        unknowns = 2 * joints;
        Array.Clear(matrix, 0, unknowns * unknowns);
        Array.Clear(values, 0, unknowns * batches);
        for (var row = 0; row < unknowns; row++)
            firstColumn[row] = row & ~1;
    }

    /// <summary>Joint <paramref name="a"/> must have the lower number.</summary>
    public void AddBar(int a, int b, Vector2 direction, float stiffness)
    {
        AddBlock(a, a, direction, stiffness);
        AddBlock(b, b, direction, stiffness);
        AddBlock(b, a, direction, -stiffness);
    }

    /// <summary>The upward force on a joint in each load case.</summary>
    public Span<float> VerticalLoads(int joint) => MemoryMarshal.Cast<Vector<float>, float>(ValuesOf(2 * joint + 1));

    public bool TrySolve()
    {
        if (!TryFactorise())
            return false;
        for (var row = 0; row < unknowns; row++)
        {
            for (var column = firstColumn[row]; column < row; column++)
                Subtract(row, column, Row(row)[column]);
            Scale(row);
        }
        for (var row = unknowns - 1; row >= 0; row--)
        {
            Scale(row);
            for (var column = firstColumn[row]; column < row; column++)
                Subtract(column, row, Row(row)[column]);
        }
        return true;
    }

    /// <summary>How much a bar shortens and lengthens at worst.</summary>
    public (float Least, float Most) Stretch(int a, int b, Vector2 direction)
    {
        var (least, most) = (Vector<float>.Zero, Vector<float>.Zero);
        for (var batch = 0; batch < batches; batch++)
        {
            var stretch = Movement(b, batch, direction) - Movement(a, batch, direction);
            (least, most) = (Vector.MinNative(least, stretch), Vector.MaxNative(most, stretch));
        }
        return (-Largest(-least), Largest(most));
    }

    public float LargestMovement()
    {
        var largest = Vector<float>.Zero;
        foreach (var movement in values.AsSpan(0, unknowns * batches))
            largest = Vector.MaxNative(largest, Vector.Abs(movement));
        return Largest(largest);
    }

    private static float Largest(Vector<float> lanes)
    {
        var largest = 0f;
        for (var lane = 0; lane < Vector<float>.Count; lane++)
            largest = float.MaxNative(largest, lanes[lane]);
        return largest;
    }

    private Span<float> Row(int row) => matrix.AsSpan(row * unknowns, unknowns);

    private Span<Vector<float>> ValuesOf(int unknown) => values.AsSpan(unknown * batches, batches);

    private Vector<float> Movement(int joint, int batch, Vector2 direction) =>
        joint < 0 ? default : values[2 * joint * batches + batch] * direction.X + values[(2 * joint + 1) * batches + batch] * direction.Y;

    private void AddBlock(int rowJoint, int columnJoint, Vector2 direction, float stiffness)
    {
        if (rowJoint < 0 || columnJoint < 0)
            return;
        var column = 2 * columnJoint;
        for (var axis = 0; axis < 2; axis++)
        {
            var (row, pull) = (2 * rowJoint + axis, direction * (stiffness * (axis == 0 ? direction.X : direction.Y)));
            Row(row)[column] += pull.X;
            Row(row)[column + 1] += pull.Y;
            firstColumn[row] = Math.Min(firstColumn[row], column);
        }
    }

    /// <summary>Leaves the lower factor in place of the matrix, with its diagonal inverted.</summary>
    private bool TryFactorise()
    {
        for (var i = 0; i < unknowns; i++)
        {
            var row = Row(i);
            for (var j = firstColumn[i]; j <= i; j++)
            {
                var above = Row(j);
                var rest = row[j];
                for (var k = Math.Max(firstColumn[i], firstColumn[j]); k < j; k++)
                    rest -= row[k] * above[k];
                if (j == i && rest < WeakestPivot)
                    return false;
                row[j] = j == i ? 1 / MathF.Sqrt(rest) : rest * above[j];
            }
        }
        return true;
    }

    private void Subtract(int target, int source, float factor)
    {
        var to = ValuesOf(target);
        var from = ValuesOf(source);
        for (var batch = 0; batch < to.Length; batch++)
            to[batch] -= from[batch] * factor;
    }

    private void Scale(int row)
    {
        var factor = Row(row)[row];
        foreach (ref var value in ValuesOf(row))
            value *= factor;
    }
}
