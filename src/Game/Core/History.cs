using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Core;

/// <summary>The undo history. Its newest snapshot is the bridge as built, and is stored when the level is left.</summary>
public sealed class History : Component
{
    private readonly List<MapObjectData> bridgeHistory = [];
    private string storageKey = "";
    private MapObjectData? stored;

    public void SaveBridge()
    {
        storageKey = Refs.PhysicsEngine.StorageKey;
        bridgeHistory.Add(new MapObjectData(Refs.PhysicsEngine.bridge));
    }

    /// <summary>Goes back one snapshot; null when only the bridge that the level opened with is left.</summary>
    public MapObject? RestoreBridge()
    {
        if (PopBridgeFromHistory() is not { } restored)
            return null;
        Refs.PhysicsEngine.bridge.RemoveSprites();
        return Refs.PhysicsEngine.bridge = restored;
    }

    public MapObjectData? GetLastBridgeData() => bridgeHistory.LastOrDefault();

    /// <summary>Keeps the newest snapshot as the bridge of this level, in the mode in which the level was opened.</summary>
    public void Store()
    {
        stored = GetLastBridgeData();
        if (stored is not null)
            Prefs.Save(storageKey, stored);
    }

    protected override void OnDestroy()
    {
        if (GetLastBridgeData() != stored)
            Store();
    }

    private MapObject? PopBridgeFromHistory()
    {
        if (bridgeHistory.Count < 2)
            return null;
        bridgeHistory.RemoveAt(bridgeHistory.Count - 1);
        return bridgeHistory[^1].MapObject();
    }
}
