/*
 * Maps an element's material, road flag and end points to the resource path of its template. For
 * chooses the form and the nearest stocked length, and Path spells the result out through Name.
 * AllBeams lists each wood and steel combination that For can return, because both draw on
 * LengthsOf. Cables share one template, which Name recognises by the record's value equality.
 */
namespace Keltrava.Game.Core.Bridge;

/// <summary>Names the template that draws an element. Beams are never stretched: they come in fixed lengths, and joints hide the rest.</summary>
public readonly record struct ElementTemplate(ConstraintType Type, ElementForm Form, float Length)
{
    /// <summary>What the name of every wooden element contains.</summary>
    public const string WoodBaseName = "SmallSteel";

    /// <summary>
    /// Kept in ascending order, so that a tie goes to the shorter length. Each length is part of a
    /// template name: 2.12 becomes "0212".
    /// </summary>
    private static readonly float[] BeamLengths = [1.5f, 2.12f, 3, 3.36f, 4.24f, 4.5f, 5.41f, 6, 6.37f, 6.72f, 7.5f, 8.25f, 9, 9.6f];
    private static readonly float[] RoadLengths = [1.5f, 3, 4.5f, 6, 7.5f, 9];

    public static ElementTemplate Cable => new(ConstraintType.SteelCable, ElementForm.NotCrossed, 0);

    public static IEnumerable<ElementTemplate> AllBeams =>
        from type in new[] { ConstraintType.Wood, ConstraintType.Steel }
        from form in Enum.GetValues<ElementForm>()
        from length in LengthsOf(form)
        select new ElementTemplate(type, form, length);

    /// <summary>Such as "SmallSteel_Crossed_0424", which is of wood, or "Road_BigSteel_0600".</summary>
    public string Name =>
        this == Cable ? "SteelCable" : Form == ElementForm.Road ? $"Road_{BaseName}_{LengthName}" : $"{BaseName}_{Form}_{LengthName}";

    public string Path => $"BridgeParts/{Name}";

    private string BaseName => Type == ConstraintType.Wood ? WoodBaseName : "BigSteel";

    private string LengthName => $"{MathF.Round(Length * 100):0000}";

    public static ElementTemplate For(ConstraintType type, bool isRoad, Vector2 first, Vector2 second)
    {
        if (type == ConstraintType.SteelCable)
            return Cable;
        // A crossing is in the way if an element starting above 0 has its lower end under
        // Headroom, or if one starting at 0 rises. A first end below 0 gives false, and so does an
        // element lying flat at 0.
        var inTheWay = first.Y > 0 ? MathF.Min(first.Y, second.Y) < BridgeLayout.Headroom : first.Y == 0 && second.Y > 0;
        var form = isRoad ? ElementForm.Road : inTheWay ? ElementForm.NotCrossed : ElementForm.Crossed;
        return new ElementTemplate(type, form, GetClosestTemplateLength(Vector2.Distance(first, second), LengthsOf(form)));
    }

    private static float[] LengthsOf(ElementForm form) => form == ElementForm.Road ? RoadLengths : BeamLengths;

    private static float GetClosestTemplateLength(float constraintLength, float[] lengths)
    {
        var closest = lengths[0];
        foreach (var length in lengths)
        {
            // A beam of 3.2 takes 3.36 (off by 0.16, against 0.2 for 3), but a road of 3.2 takes
            // 3. Lengths outside the list get its nearest end, so a beam of 12 takes 9.6.
            if (MathF.Abs(length - constraintLength) < MathF.Abs(closest - constraintLength))
                closest = length;
        }
        return closest;
    }
}
