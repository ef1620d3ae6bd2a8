using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Scenes.Level.Layout;

namespace Keltrava.Tools.Levels;

/// <summary>The level files and hints in a content folder.</summary>
internal sealed class ContentFolder(string path)
{
    public LevelLayout Layout(string scene) => LevelFile.Parse(scene, File.ReadAllText(Path.Combine(path, LevelFile.PathOf(scene))));

    /// <summary>Null when the hint is missing or unreadable.</summary>
    public MapObjectData? Hint(string name) => File.Exists(HintFile(name)) ? MapObjectData.Decode(File.ReadAllText(HintFile(name))) : null;

    public void WriteHint(string name, MapObjectData bridge) => File.WriteAllText(HintFile(name), bridge.Encode());

    private string HintFile(string name) => Path.Combine(path, "Hints", name + ".txt");
}
