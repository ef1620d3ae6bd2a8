/*
 * Checks that physics values travel from a PhysicsConfigurationGUI through the preferences into
 * new bridges, and how joints get their mass. SaveValues stores a component's fields, LoadValues
 * fetches them into another component, and UpdateValues puts them into force. A bridge has to be
 * made after that last call to receive them.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Legacy;

namespace Keltrava.Game.Tests.Core.Bridge;

public sealed class TuningTests
{
    [Theory]
    [InlineData(0.02f, true)]
    [InlineData(0, false)]
    public void Saved_values_come_back_and_govern_a_bridge_made_later(float wheelForce, bool sags)
    {
        using var game = GameDriver.InLevel();
        var draft = new SceneObject("Draft").Add<PhysicsConfigurationGUI>();
        (draft.gravity, draft.collNormalMult) = (0, wheelForce);
        draft.SaveValues();

        var tuner = new SceneObject("Tuner").Add<PhysicsConfigurationGUI>();
        tuner.LoadValues();
        tuner.UpdateValues();
        // The trip through MapObjectData builds the bridge under the new values and gives its
        // elements the sprites that ResolveCollision needs.
        var bridge = new MapObjectData(BareBridge.OnFirstLevel(GameDriver.TutorialTruss)).MapObject();
        bridge.PrepareForSimulation();
        bridge.ResolveCollision(bridge.constraints.First(element => element.isRoad).sprite!, Vector3.Zero, forceMultiplier: 1);
        bridge.Step();

        Assert.Equal(new PhysicsTuning(0, 1, 3, wheelForce), bridge.Tuning);
        Assert.Equal(sags, bridge.particlePoints.Exists(point => point.GetDisplacement().Y < -0.001f));
    }

    [Fact]
    public void Values_that_were_never_saved_turn_no_joint_into_an_anchor()
    {
        using var game = GameDriver.InLevel();
        game.DrawElement(new Vector2(-6, 0), new Vector2(-3, 0));
        var tuner = new SceneObject("Tuner").Add<PhysicsConfigurationGUI>();

        tuner.LoadValues();
        tuner.UpdateValues();
        game.DrawElement(new Vector2(-3, 0), Vector2.Zero);

        // One joint is older than the update and one newer. The stored points leave out anchors,
        // so a count of 2 shows that both still are ordinary joints.
        Assert.Equal(2, Refs.History.GetLastBridgeData()!.pointsData.Count);
        Assert.All(game.Bridge.particlePoints.Where(point => !point.IsAnchor), joint => Assert.Equal(Vector2.Zero, joint.vGravity));
    }

    [Fact]
    public void Joints_can_be_weighed_by_their_elements_until_a_run_starts()
    {
        var bridge = BareBridge.OnFirstLevel(GameDriver.TutorialTruss);
        var joint = bridge.GetParticlePointClosestTo(Vector2.Zero, 1)!;
        var length = bridge.constraints.Where(element => element.pp1 == joint || element.pp2 == joint).Sum(element => element.restLength);

        bridge.RecalculateParticlesMass();
        // A joint weighs the summed rest length of the elements that meet in it, divided by 128.
        Assert.Equal(length / 128, joint.mass, 1e-6f);
        Assert.Equal(2, bridge.particlePoints.Count(point => point.IsAnchor));

        bridge.PrepareForSimulation();
        // Preparing a run discards the computed weight, and the joint goes back to a mass of 1.
        Assert.Equal(1, joint.oneOverMass);
    }
}
