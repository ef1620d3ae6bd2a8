namespace Keltrava.Game.Screens.Promo;

/// <summary>An unseen marker of a place for an interactive icon. Its child "UpLeft" gives the icon's size.</summary>
public sealed class IconSizeHelper : Component
{
    /// <summary>An icon is this many times as wide as its marker.</summary>
    public const float SizeFactor = 2.4f;

    /// <summary>Seconds from a show to the place's registration.</summary>
    public float timeToWait { get; set; }

    public void Show(float timeToShow)
    {
        timeToWait = timeToShow;
        After(Wait.Seconds(timeToWait), Register);
    }

    /// <summary>Withdraws every marker's place, not only this one's.</summary>
    public void Hide(float time)
    {
        PluginManager.UnregisterAllInteractiveIconPlaces(time);
        StopAllRoutines();
    }

    protected override void OnCreate() => Object.Get<Renderer>()?.Enabled = false;

    /// <summary>The camera through which markers are seen, looked for once in each scene.</summary>
    private static Camera? FindIconsCamera()
    {
        var kept = Application.State<IconsCamera>();
        return kept.Camera = kept.Camera.OrNull()
            ?? (Scene.Name == "menu" ? Camera.Main : Camera.All.FirstOrDefault(camera => camera.Object.Name == "GUICamera"));
    }

    private void Register()
    {
        if (FindIconsCamera() is not { } camera)
        {
            Log.Error("LogERROR iconsCamera is null");
            return;
        }
        var centre = camera.WorldToScreen(Transform.Position);
        var corner = camera.WorldToScreen(Object.Child("UpLeft").Transform.Position);
        PluginManager.RegisterInteractiveIconPlace((int)centre.X, (int)centre.Y, (int)((centre.X - corner.X) * 2 * SizeFactor));
    }

    private sealed class IconsCamera
    {
        public IconsCamera() => Scene.Loaded += _ => Camera = null;

        public Camera? Camera { get; set; }
    }
}
