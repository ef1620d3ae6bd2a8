/*
 * Checks the reading of level files: faulty text is refused with the file and field named, the
 * game's own levels all load, and a written layout can be read again. The fault and round trip
 * tests work on one small sound layout kept as text, so they need no running game; the test of the
 * real levels starts one.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Game.Tests.Level;

public class LevelFileTests
{
    private const string Sound = """
        {
          "world": "City", "water": -9, "start": -11, "finish": 8,
          "leftBank": [[-6, 0], [-5, -12]], "rightBank": [[6, 0], [5, -12]],
          "anchors": [{ "at": [-6, 0], "on": "Ground" }, { "at": [6, 0], "on": "Pier" }],
          "camera": { "position": [0, 7, -44], "min": [-40, -15], "max": [40, 30] }
        }
        """;

    /// <summary>
    /// Each row changes one piece of the sound text, and that piece must occur there, or nothing
    /// would be thrown. The named field can differ from the changed one: water at -20 lies below
    /// the bank's end at -12, and leftBank is reported.
    /// </summary>
    [Theory]
    [InlineData("\"water\": -9,", "", "water")]
    [InlineData("\"water\": -9", "\"water\": \"deep\"", "water")]
    [InlineData("\"water\": -9", "\"water\": -20", "leftBank")]
    [InlineData("\"start\"", "\"strat\"", "strat")]
    [InlineData("\"finish\": 8", "\"finish\": 2", "finish")]
    [InlineData("[5, -12]", "[5]", "rightBank[1]")]
    [InlineData("\"Pier\"", "\"Cloud\"", "anchors[1].on")]
    [InlineData("\"at\": [6, 0]", "\"at\": [6.2, 0]", "anchors[1].at")]
    [InlineData("\"at\": [6, 0]", "\"at\": [-6, 0]", "anchors[1].at")]
    public void A_fault_is_reported_with_its_file_and_field(string sound, string faulty, string field)
    {
        var fault = Assert.Throws<InvalidDataException>(() => LevelFile.Parse("Test", Sound.Replace(sound, faulty)));

        Assert.Contains("Levels/Test.json", fault.Message);
        Assert.Contains(field, fault.Message);
    }

    [Fact]
    public void Every_level_has_a_sound_file_in_its_own_world_and_a_vehicle_in_each_mode()
    {
        using var game = new GameDriver();

        // The index counts from 0 and the levels from 1, hence the added one.
        foreach (var (index, name) in LevelsConfiguration.levelOrder.Index())
            Assert.Equal(GameState.GetLevelStage(index + 1), (int)LevelFile.Load(name).World);
        foreach (var level in Enum.GetValues<GameMode>().SelectMany(mode => LevelsConfiguration.LevelsOf(mode).Values))
            Assert.NotNull(Resources.Load<Template>($"Vehicles/{level.vehicleName}"));
    }

    [Fact]
    public void A_written_layout_reads_back_the_same()
    {
        var layout = LevelFile.Parse("Test", LevelFile.Write(LevelFile.Parse("Test", Sound)));

        Assert.Equal([new(new(-6, 0), AnchorSupport.Ground), new(new(6, 0), AnchorSupport.Pier)], layout.Anchors);
        // The left bank's edge runs from (-6, 0) to (-5, -12). At height -6 it lies at X = -5.5,
        // so -5.8 is inside the ground; at -1 it lies at about -5.92, so the same X is out in the
        // gap.
        Assert.True(layout.IsInGround(new Vector2(-5.8f, -6)));
        Assert.False(layout.IsInGround(new Vector2(-5.8f, -1)));
    }
}
