/*
 * Carries DeviceQuality over to the scene's water, spray, snow, bloom, shadows and fog. Apply is
 * the way in, run from Start and from both quality handlers, and the helpers find their objects by
 * name on each run and skip what the scene lacks, so it can be repeated after a level change. The
 * stage counts too: particles are handled in stages 2 and 5, while stage 1 goes without bloom and
 * fog.
 */
using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Presentation.QualityChanger;

public sealed partial class SceneQualityController
{
    private const int CityStage = 1;
    private const int WaterfallStage = 2;
    private const int WinterStage = 5;
    private const float UltraShadowDistance = 70;

    /// <summary>Each emitter's rate as the scene set it, so that applying a quality twice does not thin it twice.</summary>
    private readonly Dictionary<ParticleSystem, float> fxEmissionRate = [];

    private void Apply()
    {
        if (menu)
            return;

        var stage = GameState.CurrentStage;
        ApplyToWater();
        if (stage is WaterfallStage or WinterStage)
            ApplyToParticles();
        Camera.Main?.Object.Get<Bloom>()?.Enabled = stage != CityStage && DeviceQuality == Quality.Ultra;
        ApplyToShadows();
        Atmosphere.Current.Fog = stage != CityStage && DeviceQuality >= Quality.High;
    }

    private static void ApplyToWater()
    {
        var variants = Scene.Find("Water")?.Children ?? [];
        // Without an HQ variant the method leaves the water alone, so a scene with a single plain
        // one keeps it at VeryLow too.
        if (variants.LastOrDefault(child => child.Name.Contains("HQ")) is not { } hqWater)
            return;

        hqWater.Active = DeviceQuality != Quality.VeryLow;
        var lqWater = variants.LastOrDefault(child => !child.Name.Contains("HQ"));
        lqWater?.Active = !hqWater.Active;
        // VeryLow has switched the HQ water off and cannot get here, so the last arm stands for
        // Ultra.
        if (hqWater.Active)
            hqWater.Get<ReflectingWater>()?.ReflectionSize = DeviceQuality switch { Quality.Low => 256, Quality.High => 512, _ => 1024 };
    }

    private void ApplyToParticles()
    {
        var (foam, plusk) = DeviceQuality switch
        {
            Quality.VeryLow => (0, 0),
            Quality.Low => (0.1f, 0.4f),
            _ => (1f, 1f),
        };
        var objects = Scene.Roots.SelectMany(root => root.SelfAndDescendants()).ToList();
        foreach (var item in objects)
        {
            var isFoam = item.Name.Contains("Foam");
            var isSpray = isFoam || item.Name.Contains("Plusk");
            if (isSpray || item.Name.Contains("Gradient"))
                item.Active = DeviceQuality != Quality.VeryLow;

            if (isSpray && item.Get<ParticleSystem>() is { } emitter)
            {
                // TryAdd keeps the first rate seen, and the factor is applied to that: a foam
                // emitter at 50 goes to 5 at Low and back to 50 at High.
                fxEmissionRate.TryAdd(emitter, emitter.EmissionRate);
                emitter.EmissionRate = fxEmissionRate[emitter] * (isFoam ? foam : plusk);
            }
        }

        objects.Find(item => item.Name == "Snow")?.Active = DeviceQuality >= Quality.High;
    }

    private static void ApplyToShadows()
    {
        if (Scene.Find("Lights/Directional light")?.Get<Light>() is not { } light)
            return;

        light.CastsShadows = DeviceQuality == Quality.Ultra;
        if (light.CastsShadows)
            light.ShadowDistance = UltraShadowDistance;
    }
}
