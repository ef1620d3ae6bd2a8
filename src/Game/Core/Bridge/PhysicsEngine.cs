using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Core.Bridge;

/// <summary>Owns the level's bridge and advances it once per fixed step during a run.</summary>
public sealed class PhysicsEngine : Component
{
    /// <summary>The length of a step in the simulation's own units, not in seconds.</summary>
    public const float dTime = 3;

    public const float mass = 1;

    /// <summary>Added to each point's vertical speed in each step.</summary>
    public const float gravity = -0.003f;

    /// <summary>The force of a wheel on the road, before the wheel's own multiplier.</summary>
    public const float collNormalMultiplier = 0.02f;

    /// <summary>The stress index of an element at its breaking point.</summary>
    public const int L = 128;

    /// <summary>A stop, an undo or a played hint has put a new bridge in the old one's place.</summary>
    public event Action? BridgeReplaced;

    public bool IsSimulation { get; private set; }

    public MapObject bridge
    {
        get;
        set
        {
            field = value;
            BridgeReplaced?.Invoke();
        }
    } = new();

    /// <summary>Where this level's bridge is stored. It is fixed when the level opens, because an offer can change the mode later.</summary>
    public string StorageKey { get; private set; } = "";

    public void StartSimulation()
    {
        bridge.PrepareForSimulation();
        IsSimulation = true;
    }

    public void StopSimulation() => IsSimulation = false;

    protected override void OnCreate()
    {
        StorageKey = ProgressController.BridgeKey(Scene.Name, GameModeHelper.currentMode);
        bridge = MapObject.GetMapObjectFromPreferences(StorageKey) ?? MapObject.ForLevel();
    }

    protected override void FixedUpdate()
    {
        // Sprites are placed when they are made, and nothing moves between runs.
        if (!IsSimulation)
            return;
        bridge.Step();
        bridge.UpdateSpritePositions();
    }
}
