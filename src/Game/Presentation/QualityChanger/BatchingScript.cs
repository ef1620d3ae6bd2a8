using Keltrava.Game.Core.Progress;

namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>Merges the static meshes of the level's environment when the level starts.</summary>
public sealed class BatchingScript : Component
{
    /// <summary>The name of the child of "/Environment" that holds a stage's scenery.</summary>
    public static string RootName(int stage) => stage switch { 1 => "cityBlender", 2 or 5 => "waterfall", 3 => "canyon", _ => "mountains" };

    protected override void Start()
    {
        Log.Warning($"CURR STAGE: {GameState.CurrentStage}");
        foreach (var name in (string[])[RootName(GameState.CurrentStage), "AdditionalElements"])
        {
            if (Scene.Find($"/Environment/{name}") is { } root)
                StaticBatching.Combine(root);
        }
    }
}
