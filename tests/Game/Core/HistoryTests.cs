/*
 * Checks the undo history of the bridge editor in a running level: what a stopped run restores,
 * and how far undo goes back after a stop or a clear.
 */
using Keltrava.Game.Core;

namespace Keltrava.Game.Tests.Core;

public sealed class HistoryTests
{
    [Fact]
    public void A_stopped_run_gives_the_broken_bridge_back_and_leaves_the_history_as_it_was()
    {
        using var game = GameDriver.InLevel();
        var engine = Refs.EngineController;
        var costAtStop = 0;
        // Read inside the handler, so the later assertion shows that the cost is back at 200 by
        // the time the event is raised.
        engine.SimulationStopped += () => costAtStop = engine.Bridge.cost;
        game.DrawRoad();

        engine.StartSimulation();
        game.RunUntil(() => game.Bridge.cost < 200);
        engine.StopSimulation();
        engine.StopSimulation();
        game.Step();

        Assert.Equal(200, costAtStop);
        Assert.Equal(game.Bridge.Sprites().ToHashSet(), Scene.Find("BridgeParts/Bridge")!.Children.ToHashSet());
        // Undo takes 200 to 100 and then to 0; the third call finds nothing left and must not
        // fail.
        foreach (var cost in new[] { 100, 0, 0 })
        {
            engine.Undo();
            Assert.Equal(cost, game.Bridge.cost);
        }
    }

    [Fact]
    public void Clearing_leaves_the_anchors_and_can_be_undone()
    {
        using var game = GameDriver.InLevel();
        game.DrawTutorialTruss();

        Refs.EngineController.ClearBridge();
        game.Step();
        Assert.Equal(2, game.Bridge.particlePoints.Count);
        Assert.Empty(Scene.Find("BridgeParts/Bridge")!.Children);

        Refs.EngineController.Undo();
        Assert.Equal(660, game.Bridge.cost);
    }
}
