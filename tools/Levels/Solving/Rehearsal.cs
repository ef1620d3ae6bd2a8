using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Vehicles;

namespace Keltrava.Tools.Levels.Solving;

/// <summary>A run with the game's own step but without a scene: the vehicle is only its wheels' loads, moving at its speed.</summary>
internal static class Rehearsal
{
    private const float StepSeconds = 0.02f;
    private const float SecondsToTopSpeed = 1;

    /// <summary>The highest stress of the run, which ends as soon as that is past breaking.</summary>
    public static float PeakStress(Puzzle puzzle, Design design)
    {
        var bridge = new MapObject { isStressCheckingEnabled = false };
        foreach (var anchor in design.Site.Anchors)
            bridge.AddBaseParticle(anchor.Place);
        design.ToData().BuildOn(bridge, puzzle.Materials);
        var roads = bridge.constraints.FindAll(element => element.isRoad);
        bridge.PrepareForSimulation();

        var (layout, wheels) = (design.Site.Layout, puzzle.Vehicle.Wheels.ToArray());
        var (nose, end, speed, peak) = (layout.Start, layout.Finish - puzzle.Vehicle.TailX, 0f, 0f);
        while (nose < end && peak <= 1)
        {
            speed = MathF.Min(WheelCollDetect.TopSpeed, speed + WheelCollDetect.TopSpeed * StepSeconds / SecondsToTopSpeed);
            nose += speed * StepSeconds;
            foreach (var (offset, load) in wheels)
            {
                var x = nose + offset;
                if (roads.Find(road => road.pp1.vCurrPos.X <= x && x < road.pp2.vCurrPos.X) is { } loaded)
                    MapObject.PushDown(loaded, x, load);
            }
            bridge.Step();
            peak = MathF.Max(peak, Trial.StressOf(bridge));
        }
        return peak;
    }
}
