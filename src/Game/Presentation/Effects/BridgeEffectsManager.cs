/*
 * Start fills the pool with inactive copies, and PlaceEffectForBreakingBridgePart hands a breaking
 * part to the first free one, which then tracks its own availability.
 */
using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Presentation.Effects;

/// <summary>Lends an effect from a fixed pool to each bridge part that breaks.</summary>
public sealed class BridgeEffectsManager(Template breakingBridgePartEffectPrefab, int breakingBridgePartEffectCount) : Component
{
    private readonly List<BridgeEffectScript> breakingBridgePartEffectPull = [];

    public static BridgeEffectsManager? Instance => Singleton<BridgeEffectsManager>.Find();

    /// <summary>
    /// Below High quality nothing plays. The pool does not grow: when all its effects are busy, or
    /// before Start has filled it, Find gives null and the part breaks without an effect.
    /// </summary>
    public void PlaceEffectForBreakingBridgePart(SceneObject part)
    {
        if (SceneQualityController.DeviceQuality >= Quality.High)
            breakingBridgePartEffectPull.Find(static effect => effect.IsAvailable())?.StartEffect(part);
    }

    /// <summary>Shows nothing: the water makes its own splashes.</summary>
    public void PlaceWaterSplashEffect(Vector3 position)
    {
    }

    protected override void OnCreate() => Singleton<BridgeEffectsManager>.Known = this;

    protected override void Start()
    {
        var parent = Object.AddChild("fxInstanceParent");
        for (var i = 0; i < breakingBridgePartEffectCount; i++)
        {
            var effect = breakingBridgePartEffectPrefab.Create(parent);
            breakingBridgePartEffectPull.Add(effect.Require<BridgeEffectScript>());
            // Copies wait inactive; showing itself is left to the effect's own StartEffect.
            effect.Active = false;
        }
    }
}
