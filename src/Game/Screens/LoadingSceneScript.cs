namespace Keltrava.Game.Screens;

/// <summary>Loads the target of <see cref="Loading"/> in the background and grows the progress bar.</summary>
public sealed class LoadingSceneScript : Component
{
    private Transform? progressBarPivot;

    protected override void Start()
    {
        StartRoutine(Load());
        progressBarPivot = Object.Find("ProgressBar/Pivot")?.Transform;
    }

    private IEnumerator<Wait> Load()
    {
        var load = Scene.LoadInBackground(Loading.sceneNameToLoad);
        while (true)
        {
            progressBarPivot?.LocalScale = progressBarPivot.LocalScale with { X = load.Progress };
            yield return Wait.Frame;
        }
    }
}
