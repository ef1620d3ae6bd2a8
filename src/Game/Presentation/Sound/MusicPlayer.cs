namespace Keltrava.Game.Presentation.Sound;

/// <summary>Creates the run's one music object, unless an earlier scene has.</summary>
public sealed class MusicPlayer : Component
{
    public const string TemplatePath = "Music/Music";

    protected override void Start()
    {
        var shared = Application.State<Shared>();
        if (shared.isInitialised)
            return;

        Resources.Create(TemplatePath).Persistent = true;
        shared.isInitialised = true;
    }

    private sealed class Shared
    {
        public bool isInitialised;
    }
}
