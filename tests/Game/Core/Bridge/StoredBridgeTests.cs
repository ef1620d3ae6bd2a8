/*
 * Covers how a bridge is stored in the preferences and read back: Base64 text around an XML
 * document. Two tests plant a document through OpenWith before the level opens, then look at the
 * loaded bridge and the logged errors. The other two let the game do the saving, by a restart or a
 * scene reload, and judge the result by the bridge's cost.
 */
using System.Text;
using Keltrava.Game.Core;
using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Tests.Core.Bridge;

public sealed class StoredBridgeTests
{
    /// <summary>
    /// The preference from which the level opened by OpenWith loads its bridge. Under another key
    /// the planted text would go unread.
    /// </summary>
    private const string Key = "1City_2.0.0.0Mode3";

    /// <summary>A wooden and a steel road that meet at the origin, as a general-purpose XML serialiser writes them.</summary>
    private const string TwoRoads = "\uFEFF" + """
        <?xml version="1.0" encoding="utf-8"?>
        <MapObjectData xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
          <pointsData> <Vector2><x>0</x><y>0</y></Vector2> </pointsData>
          <constraintData>
            <Vector2><x>-6</x><y>0</y></Vector2> <Vector2><x>0</x><y>0</y></Vector2>
            <Vector2><x>0</x><y>0</y></Vector2> <Vector2><x>6</x><y>0</y></Vector2>
          </constraintData>
          <constraintTypeData> <ConstraintType>Wood</ConstraintType> <ConstraintType>Steel</ConstraintType> </constraintTypeData>
          <constraintIsRoadData> <boolean>true</boolean> <boolean>true</boolean> </constraintIsRoadData>
          <basePoints />
        </MapObjectData>
        """;

    [Fact]
    public void A_document_of_another_writer_is_read_and_written_back_with_the_same_names()
    {
        using var game = OpenWith(Base64(TwoRoads));

        var written = Encoding.UTF8.GetString(Convert.FromBase64String(new MapObjectData(game.Bridge).Encode()));

        // The wooden road costs 100 and the steel one 200, both being 6 long.
        Assert.Equal(300, game.Bridge.cost);
        Assert.DoesNotContain(game.Errors, error => error.Contains("damaged"));
        // Splitting and joining strips all whitespace from the excerpt, so the written document
        // has to hold these parts without any, with the same names in the same order.
        Assert.Contains(string.Concat(TwoRoads[TwoRoads.IndexOf("<pointsData>")..TwoRoads.IndexOf("<basePoints")].Split()), written);
    }

    /// <summary>
    /// A cost of 100 means only the wooden road survived, 300 that both did, and 0 that nothing
    /// did. NaN still parses as a number and costs one road, whereas "six" does not and voids the
    /// document. An end at 0 leaves no length, and one at -6 repeats the first road backwards.
    /// </summary>
    [Theory]
    [InlineData("<x>6</x>", "<x>7</x>", 100)]
    [InlineData("<x>6</x>", "<x>NaN</x>", 100)]
    [InlineData("<x>6</x>", "<x>0</x>", 100)]
    [InlineData("<x>6</x>", "<x>-6</x>", 100)]
    [InlineData("<x>6</x>", "", 100)]
    [InlineData("<ConstraintType>Steel</ConstraintType>", "", 100)]
    [InlineData("</pointsData>", "<Vector2><x>3</x><y>3</y></Vector2></pointsData>", 300)]
    [InlineData("<x>0</x>", "<x>1e30</x>", 0)]
    [InlineData("<x>6</x>", "<x>six</x>", 0)]
    [InlineData("Steel", "7", 0)]
    [InlineData("</MapObjectData>", "", 0)]
    [InlineData("MapObjectData", "Other", 0)]
    [InlineData("?>", """?><!DOCTYPE d [<!ENTITY e SYSTEM "file:///etc/hostname">]>""", 0)]
    [InlineData(null, "not Base64!", 0)]
    public void A_damaged_bridge_is_logged_and_opens_with_what_is_sound(string? sound, string damage, int cost)
    {
        // Replace changes every occurrence: 1e30 lands in the shared joint and in both roads, and
        // "Other" renames the opening and the closing tag alike.
        using var game = OpenWith(sound is null ? damage : Base64(TwoRoads.Replace(sound, damage)));

        Assert.Equal(cost, game.Bridge.cost);
        // Two anchors are present even in an empty bridge; a surviving road adds the joint at the
        // origin.
        Assert.Equal(cost == 0 ? 2 : 3, game.Bridge.particlePoints.Count);
        Assert.Contains(game.Errors, error => error.Contains("damaged"));
    }

    [Fact]
    public void Closing_the_game_during_a_run_keeps_the_bridge_as_it_was_built()
    {
        using var game = GameDriver.InLevel();
        game.DrawRoad();
        Refs.EngineController.StartSimulation();
        // Waits until the run has broken something, so that a save of the current state would
        // differ from the bridge as built.
        game.RunUntil(() => game.Bridge.cost < 200);

        game.Restart();
        game.WaitForLevel();

        Assert.Equal(200, game.Bridge.cost);
        Assert.All(game.Bridge.constraints, element => Assert.True(element.isRoad));
    }

    [Fact]
    public void A_bridge_is_stored_under_the_mode_in_which_it_was_built_and_not_after_a_reset()
    {
        using var game = GameDriver.InLevel();
        game.DrawRoad();

        Reopen(GameMode.EasyMode);
        Assert.Equal(0, game.Bridge.cost);
        Reopen(GameMode.NormalMode);
        Assert.Equal(200, game.Bridge.cost);

        ProgressController.LockAllLevels();
        // The drawn bridge may no longer be written back when its scene goes, or the reset would
        // be undone by this reload.
        Reopen(GameMode.NormalMode);
        Assert.Equal(0, game.Bridge.cost);

        void Reopen(GameMode mode)
        {
            // The mode changes before the scene is reloaded, so a bridge saved on leaving must go
            // under the mode it was built in and not under the current one.
            GameModeHelper.currentMode = mode;
            Scene.Load(Scene.Name);
            game.WaitForLevel();
        }
    }

    private static string Base64(string document) => Convert.ToBase64String(Encoding.UTF8.GetBytes(document));

    private static GameDriver OpenWith(string stored) => GameDriver.InLevel(prepare: () => Preferences.SetString(Key, stored));
}
