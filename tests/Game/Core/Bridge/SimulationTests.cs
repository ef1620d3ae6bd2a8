/*
 * Steps bridges through the physics and checks stress, breaking, wheel loads and cost. Apart from
 * the bank test, which needs a level to collide with, the tests build a bridge with BareBridge and
 * drive it by hand. PrepareForSimulation comes before the first Step, and forces for a step are
 * added just before it. Breakage is read from cost, which drops when an element is lost, while
 * constructionCost keeps the price of the bridge as built.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Tests.Core.Bridge;

public sealed class SimulationTests
{
    /// <summary>
    /// Long enough for both axles of the mode test to cross: the second leaves the bridge near step
    /// 190, and the remaining steps let late breaks show.
    /// </summary>
    private const int Steps = 400;

    [Theory]
    [InlineData(7, 660, 0.24f)]
    [InlineData(2, 200, 0.93f)]
    public void An_unloaded_bridge_stands_at_its_known_stress(int elements, int cost, float peakStrain)
    {
        var bridge = BareBridge.OnFirstLevel(GameDriver.TutorialTruss.Take(elements));
        bridge.PrepareForSimulation();

        var peak = 0f;
        for (var step = 0; step < Steps; step++)
        {
            bridge.Step();
            // The maximum is taken over all steps, because the strain while the bridge settles can
            // exceed the strain at rest.
            peak = Math.Max(peak, Elements(bridge).Max(element => element.Strain));
        }

        Assert.Equal(cost, bridge.constructionCost);
        Assert.Equal(peakStrain, peak, 0.01f);
    }

    [Theory]
    [InlineData(GameMode.EasyMode, 1.45f, true)]
    [InlineData(GameMode.NormalMode, 1.45f, false)]
    [InlineData(GameMode.NormalMode, 1.2f, true)]
    [InlineData(GameMode.HardMode, 1.2f, false)]
    [InlineData(GameMode.HardMode, 0.9f, true)]
    public void The_mode_decides_what_a_truss_bears(GameMode mode, float wheelForce, bool holds)
    {
        var bridge = BareBridge.OnFirstLevel(GameDriver.TutorialTruss, mode);
        var roads = bridge.constraints.FindAll(element => element.isRoad);
        bridge.PrepareForSimulation();

        for (var step = 0; step < Steps; step++)
        {
            // Two axles, 5 apart, move 0.1 per step and press only while they are between -6 and
            // 6. The choice by sign needs the left road to come first in the list, as the truss
            // supplies it.
            foreach (var axle in new[] { step * 0.1f - 8, step * 0.1f - 13 }.Where(x => Math.Abs(x) < 6))
                MapObject.PushDown(roads[axle < 0 ? 0 : 1], axle, 2 * wheelForce);
            bridge.Step();
        }

        Assert.Equal(holds, bridge.cost == bridge.constructionCost);
    }

    [Fact]
    public void A_run_depends_neither_on_the_order_of_building_nor_on_other_threads()
    {
        var outcomes = Enumerable.Range(0, 8).AsParallel().Select(seed =>
        {
            // Odd seeds swap the ends of each element and every seed shuffles the list. The joined
            // string keeps the order of the joints, so that order must agree as well as the
            // positions.
            var elements = GameDriver.TutorialTruss.Select(e => seed % 2 == 0 ? e : (e.To, e.From)).ToArray();
            new Random(seed).Shuffle(elements);
            var bridge = Run(BareBridge.OnFirstLevel(elements));
            return string.Join(' ', bridge.particlePoints.Select(point => point.vCurrPos));
        });

        Assert.Single(outcomes.Distinct());
    }

    [Theory]
    [InlineData(ConstraintType.Steel, 3, 3)]
    [InlineData(ConstraintType.Steel, -3, -3)]
    [InlineData(ConstraintType.SteelCable, -3, -3)]
    [InlineData(ConstraintType.SteelCable, 3, 1.6f)]
    public void A_beam_holds_a_joint_up_or_down_but_a_cable_only_pulls(ConstraintType type, float builtAt, float heightAfter)
    {
        var bridge = Run(BareBridge.Of([Vector2.Zero], [(Vector2.Zero, new(0, builtAt))], type), steps: 31);

        var element = Assert.Single(Elements(bridge));
        // Either end may be the anchor, so the free one is looked up. A cable built upwards gives
        // no support, and its joint drops from 3 to about 1.6 in the 31 steps.
        Assert.Equal(heightAfter, (element.pp1.IsAnchor ? element.pp2 : element.pp1).vCurrPos.Y, 0.05f);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(-3, true)]
    [InlineData(-3, false)]
    public void An_overloaded_element_breaks_in_tension_or_compression_and_takes_its_joint_along(float height, bool showsStress)
    {
        var bridge = BareBridge.Of([Vector2.Zero], [(Vector2.Zero, new(0, height))]);
        // The anchor is passed first, so index 1 is the free joint. The reference is kept because
        // the joint leaves the list when its element breaks.
        var joint = bridge.particlePoints[1];
        var (destroyed, creaks) = (0, new HashSet<int>());
        bridge.ElementDestroyed += _ => destroyed++;
        bridge.ElementStressChanged += (stress, _) => creaks.Add(stress);
        bridge.isStressEnabled = showsStress;
        bridge.PrepareForSimulation();

        for (var step = 0; step < 2000 && destroyed == 0; step++)
        {
            // The downward push grows with each step, so the limit is reached gradually. It
            // compresses an element built upwards and stretches one built downwards.
            joint.AddForce(new Vector2(0, step * -0.0002f));
            bridge.Step();
        }

        Assert.Equal((1, 0, 50), (destroyed, bridge.cost, bridge.constructionCost));
        Assert.DoesNotContain(joint, bridge.particlePoints);
        Assert.Equal(showsStress ? [100] : [], creaks);
    }

    [Fact]
    public void A_joint_that_swings_into_the_bank_breaks_off()
    {
        using var game = GameDriver.InLevel();
        game.DrawElement(new Vector2(-6, 0), new Vector2(-3, 0));
        var joint = game.Bridge.constraints[0].pp2;
        // With stress checking off the load cannot break the element, so a cost of 0 must come
        // from hitting the bank. The joint hangs 3 from its anchor and is therefore near the
        // bottom of its swing.
        game.Bridge.isStressCheckingEnabled = false;

        Refs.EngineController.StartSimulation();
        game.RunUntil(() => game.Bridge.cost == 0, timeout: 3);

        Assert.InRange(joint.vCurrPos.Y, -3.2f, -2.5f);
    }

    /// <summary>
    /// The push totals 0.04 at multiplier 2. On a span of 6, a wheel at 1.5 gives the first end 1 -
    /// 1.5 / 6 = 0.75 of it. Positions beyond an end count as that end, and a span of 0, where no
    /// ratio exists, is shared equally.
    /// </summary>
    [Theory]
    [InlineData(6, -1, 1)]
    [InlineData(6, 1.5f, 0.75f)]
    [InlineData(6, 9, 0)]
    [InlineData(0, 0, 0.5f)]
    public void A_wheel_loads_the_ends_of_a_road_by_the_lever_rule(float span, float wheelX, float firstShare)
    {
        var road = BareBridge.Of([], [(Vector2.Zero, new(span, 1))]).constraints[0];

        MapObject.PushDown(road, wheelX, forceMultiplier: 2);

        Assert.Equal(-0.04f * firstShare, road.pp1.vForces.Y, 1e-6f);
        Assert.Equal(-0.04f * (1 - firstShare), road.pp2.vForces.Y, 1e-6f);
    }

    /// <summary>
    /// Wood costs 50 for a length of 3, so 7.5 should give 125. The single-precision product falls
    /// just short, and dropping the fraction leaves 124; rounding or double precision would change
    /// the price.
    /// </summary>
    [Theory]
    [InlineData(ConstraintType.Wood, 3, 50)]
    [InlineData(ConstraintType.Wood, 7.5f, 124)]
    [InlineData(ConstraintType.Steel, 3, 100)]
    public void Costs_are_cut_from_a_single_precision_product(ConstraintType type, float length, int cost) =>
        Assert.Equal(cost, BareBridge.Of([], [(Vector2.Zero, new(length, 0))], type).cost);

    /// <summary>
    /// The list of constraints can also hold GravityConstraint entries, which are not elements and
    /// must not count towards strain or number.
    /// </summary>
    private static IEnumerable<Constraint> Elements(MapObject bridge) => bridge.constraints.Where(c => c is not GravityConstraint);

    /// <summary>
    /// Changes the given bridge and returns the same instance, so that a call can be chained.
    /// </summary>
    private static MapObject Run(MapObject bridge, int steps = Steps)
    {
        bridge.PrepareForSimulation();
        for (var step = 0; step < steps; step++)
            bridge.Step();
        return bridge;
    }
}
