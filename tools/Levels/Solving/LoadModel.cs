using Keltrava.Game.Core.Bridge;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>
/// Estimates a design's stresses far faster than a run: it takes the bridge for a linear truss at rest, and solves
/// it for all places of the vehicle at once.
/// </summary>
internal sealed class LoadModel
{
    /// <summary>
    /// The force for each unit of stretch, times the material's stiffness. Each of the step's 20 passes moves a joint by a quarter of the
    /// stretch, or opposite an anchor by a 3.4th; and runs show that the stretch is 1.3 times less after a pass than during it.
    /// </summary>
    private const float JointStiffness = 1.3f * 20 / 4;
    private const float AnchorStiffness = 1.3f * 20 / 3.4f;

    /// <summary>A run begins by dropping the bridge's weight onto it, so it swings past its rest; a little is left when the vehicle comes.</summary>
    private const float FirstSwing = 1.75f;
    private const float LaterSwing = 1.15f;

    /// <summary>A cable cannot push, so a design that needs it to is judged harshly.</summary>
    private const float SlackWeight = 8;

    /// <summary>Beyond this movement of a joint, a bridge is too far from its drawn shape to be linear.</summary>
    private const float LargestSway = 1.3f;

    private readonly Puzzle puzzle;
    private readonly (float X, float Force)[] axles;
    private readonly float[] noses;
    private readonly TrussEquations equations;
    private readonly List<(int A, int B, Vector2 Direction)> bars = [];

    public LoadModel(Puzzle puzzle, Site site)
    {
        const float ForcePerMultiplier = PhysicsEngine.collNormalMultiplier * PhysicsEngine.dTime * PhysicsEngine.dTime;
        this.puzzle = puzzle;
        axles = [.. puzzle.Vehicle.Wheels.GroupBy(wheel => wheel.X, (x, wheels) => (x, wheels.Sum(w => w.ForceMultiplier) * ForcePerMultiplier))];

        var (front, back) = (axles.Max(axle => axle.X), axles.Min(axle => axle.X));
        var places = (int)((site.Layout.GapRight - site.Layout.GapLeft + front - back) / BridgeLayout.GridStep);
        noses = [.. Enumerable.Range(1, places).Select(i => site.Layout.GapLeft - front + i * BridgeLayout.GridStep)];
        equations = new TrussEquations(loadCases: noses.Length + 1);
    }

    /// <summary>The highest stress, and the sum of all that lies above a limit; null for a design that would fold up.</summary>
    public (float Peak, float Excess)? Judge(Design design, float limit)
    {
        if (design.Members.Length < 2 * design.Joints.Length || !design.SpansTheGap)
            return null;
        Assemble(design);
        if (!equations.TrySolve())
            return null;

        var peak = limit * equations.LargestMovement() / LargestSway;
        var excess = MathF.Max(0, peak - limit);
        peak = excess > 0 ? peak : 0;
        for (var i = 0; i < bars.Count; i++)
        {
            var member = design.Members[i];
            var (least, most) = equations.Stretch(bars[i].A, bars[i].B, bars[i].Direction);
            var stress = MathF.Max(most, -least * (member.IsCable ? SlackWeight : 1)) / puzzle.Materials.Config(member.Type).maxLengthDiff;
            peak = MathF.Max(peak, stress);
            excess += MathF.Max(0, stress - limit);
        }
        return (peak, excess);
    }

    private void Assemble(Design design)
    {
        // A joint and the weight under it have a mass of 9, and a quarter more for each unit of length that ends there.
        var joints = design.Joints;
        Span<float> masses = stackalloc float[joints.Length];
        masses.Fill(9);
        equations.Reset(joints.Length);
        bars.Clear();
        foreach (var member in design.Members)
        {
            var (a, b, length) = (Cell.Search(joints, member.A), Cell.Search(joints, member.B), member.Length);
            var direction = (member.B.Place - member.A.Place) / length;
            var stiffness = puzzle.Materials.Config(member.Type).constrainCoef * (a < 0 || b < 0 ? AnchorStiffness : JointStiffness);
            bars.Add((a, b, direction));
            equations.AddBar(a, b, direction, stiffness);
            if (a >= 0)
                masses[a] += length / 4;
            if (b >= 0)
                masses[b] += length / 4;
            if (member.IsRoad)
                AddVehicle(member, a, b);
        }

        for (var joint = 0; joint < joints.Length; joint++)
        {
            var loads = equations.VerticalLoads(joint);
            var weight = masses[joint] * PhysicsEngine.gravity;
            for (var place = 0; place < noses.Length; place++)
                loads[place] += weight * LaterSwing;
            loads[noses.Length] = weight * FirstSwing;
        }
    }

    private void AddVehicle(Member road, int left, int right)
    {
        foreach (var (x, force) in axles)
        {
            var first = Math.Max(0, (int)MathF.Ceiling((road.A.Place.X - x - noses[0]) / BridgeLayout.GridStep - 0.001f));
            for (var place = first; place < Math.Min(first + road.Width, noses.Length); place++)
            {
                var share = Scalar.Clamp01((noses[place] + x - road.A.Place.X) / (road.Width * BridgeLayout.GridStep));
                if (left >= 0)
                    equations.VerticalLoads(left)[place] -= force * (1 - share);
                if (right >= 0)
                    equations.VerticalLoads(right)[place] -= force * share;
            }
        }
    }
}
