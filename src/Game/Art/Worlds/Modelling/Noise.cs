namespace Keltrava.Game.Art.Worlds.Modelling;

/// <summary>Repeatable irregularity: every value lies between -1 and 1 and depends only on the seed and the place.</summary>
internal readonly record struct Noise(int Seed)
{
    /// <summary>Unrelated from one whole-numbered place to the next.</summary>
    public float At(int x, int y = 0)
    {
        var hash = unchecked((uint)(x * 374761393 + y * 668265263 + Seed * 1442695041));
        hash = (hash ^ hash >> 13) * 1274126177;
        return ((hash ^ hash >> 16) & 0xFFFF) / 32767.5f - 1;
    }

    /// <summary>Rolling, with hills about one unit wide.</summary>
    public float Smooth(float x, float y = 0)
    {
        var (column, row) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (u, v) = (Step(0, 1, x - column), Step(0, 1, y - row));
        return float.Lerp(float.Lerp(At(column, row), At(column + 1, row), u), float.Lerp(At(column, row + 1), At(column + 1, row + 1), u),
            v);
    }

    /// <summary>Eases from 0 to 1 as the value goes from one edge to the other.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = Scalar.InverseLerp(from, to, value);
        return t * t * (3 - 2 * t);
    }
}
