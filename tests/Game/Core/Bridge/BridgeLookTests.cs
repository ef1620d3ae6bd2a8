/*
 * Checks how bridge elements are drawn: the sprite template chosen for an element, the colour of
 * its face during a run, and the curve of a rope between its ends. The template test calls the
 * chooser directly and needs no level. The other two open one through GameDriver, which is
 * disposed when the test ends.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Tests.Core.Bridge;

public sealed class BridgeLookTests
{
    /// <summary>
    /// The digits in a name are a length in hundredths: a rise of 1.5 over a run of 1.5 is 2.12
    /// long and gives 0212. Lengths without a template take a near one, so 4 becomes 0424 at height
    /// 4.5 and 0450 on a steel road.
    /// </summary>
    [Theory]
    [InlineData(ConstraintType.Wood, 0, 3, 3, "SmallSteel_NotCrossed_0300")]
    [InlineData(ConstraintType.Wood, 1.5f, 0, 1.5f, "SmallSteel_NotCrossed_0212")]
    [InlineData(ConstraintType.Wood, 0, 4.5f, 4, "SmallSteel_Crossed_0424")]
    [InlineData(ConstraintType.Steel, -3, 0, 3, "BigSteel_Crossed_0424")]
    [InlineData(ConstraintType.Steel, 0, 0, 4, "Road_BigSteel_0450")]
    [InlineData(ConstraintType.Wood, 0, 0, 3.75f, "Road_SmallSteel_0300")]
    [InlineData(ConstraintType.SteelCable, 0, 0, 20, "SteelCable")]
    public void An_element_is_braced_only_out_of_the_way_and_takes_the_nearest_length(
        ConstraintType type, float rise, float y, float run, string name)
    {
        var (start, end) = (new Vector2(0, y), new Vector2(run, y + rise));

        Assert.Equal(name, ElementTemplate.For(type, BridgeLayout.IsRoad(start, end), start, end).Name);
    }

    [Fact]
    public void A_run_colours_elements_from_green_to_red_and_white_while_stress_is_hidden()
    {
        using var game = GameDriver.InLevel();
        game.DrawRoad();
        var face = (MeshRenderer)game.Bridge.constraints[0].spriteColorFace!;
        Assert.False(face.Enabled);

        Refs.EngineController.StartSimulation();
        game.Step(2);
        Assert.True(face.Enabled);
        Assert.Equal(new Color(0, 2, 0), face.Material.Color);
        // No load is added, so the road's own weight must strain it until green falls from 2 to
        // below 1 and red reaches 2.
        game.RunUntil(() => face.Material.Color is { R: 2, G: < 1 });

        game.Bridge.isStressEnabled = false;
        game.Step(2);
        Assert.True(face.Enabled);
        Assert.Equal(Color.White, face.Material.Color);
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(4, -1.5f)]
    public void A_rope_runs_from_end_to_end_and_sags_when_slack(float span, float middle)
    {
        using var game = GameDriver.InLevel();
        var sprite = Resources.Create(ElementTemplate.Cable.Path);

        BridgeSpritesManager.Place(sprite, sprite.Get<Rope>(), new Vector2(1, 0), new Vector2(1 + span, 0), restLength: 6);

        var points = sprite.Require<LineRenderer>("stress").Points.ConvertAll(point => sprite.Transform.ToWorld(point).XY());
        Assert.Equal((15, new Vector2(1, 0), new Vector2(1 + span, 0)), (points.Count, points[0], points[^1]));
        // Index 7 is the middle of the 15 points. At span 6 the rope of rest length 6 is taut and
        // stays at 0; at span 4 it hangs 1.5 lower.
        Assert.Equal(middle, points[7].Y, 1e-4f);
    }
}
