using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Core.Hints;

// For those who make hints: drafts are kept in the data folder, under the names and in the format of the shipped ones.
public sealed partial class HintHelper
{
    /// <summary>False when the file could not be written.</summary>
    public static bool SaveHint(MapObjectData data, string name)
    {
        var path = DraftPath(name);
        Log.Info($"Saving a hint to {DataFolder.Resolve(path)}");
        return DataFolder.WriteText(path, data.Encode());
    }

    /// <summary>An empty bridge when there is no such draft; null, with a line in the log, when it is unreadable.</summary>
    public static MapObjectData? LoadHintDevice(string name)
    {
        var path = DraftPath(name);
        if (!DataFolder.Exists(path))
            return new MapObjectData();
        var data = DataFolder.ReadText(path) is { } text ? MapObjectData.Decode(text) : null;
        if (data is null)
            Log.Error($"The hint {path} is damaged and cannot be read.");
        return data;
    }

    /// <summary>Plays the draft for the open level and mode, if there is one.</summary>
    public void CreatePlayableHintDevice(string hintType, int part)
    {
        var name = OwnHintName(hintType, part);
        if (DataFolder.Exists(DraftPath(name)))
            Play(LoadHintDevice(name));
    }

    /// <summary>Plays the normal mode's hint in any mode, as a start for that mode's own. Input stays on.</summary>
    public void CreatePlayableHintNormal(string hintType, int part) =>
        Play(LoadHint(HintName(Scene.Name, GameMode.NormalMode, hintType, part)), blocksInput: false);

    private static string DraftPath(string name) => $"Hints/{Sanitised(name)}.txt";
}
