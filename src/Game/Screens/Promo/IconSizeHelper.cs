namespace Keltrava.Game.Screens.Promo;

/// <summary>An unseen marker of a place for an interactive icon. Its child "UpLeft" gives the icon's size.</summary>
public sealed class IconSizeHelper : Component
{
    /// <summary>An icon is this many times as wide as its marker.</summary>
    public const float SizeFactor = 2.4f;

    private static Camera? IconsCamera => Scene.Name == "menu" ? Camera.Main : Camera.All.FirstOrDefault(c => c.Object.Name == "GUICamera");

    public void Show(float timeToShow) => After(Wait.Seconds(timeToShow), Register);

    /// <summary>Withdraws every marker's place, not only this one's.</summary>
    public void Hide(float time)
    {
        PluginManager.UnregisterAllInteractiveIconPlaces(time);
        StopAllRoutines();
    }

    protected override void OnCreate() => Object.Get<Renderer>()?.Enabled = false;

    private void Register()
    {
        if (IconsCamera is not { } camera)
        {
            Log.Error("LogERROR iconsCamera is null");
            return;
        }
        var centre = camera.WorldToScreen(Transform.Position);
        var corner = camera.WorldToScreen(Object.Child("UpLeft").Transform.Position);
        PluginManager.RegisterInteractiveIconPlace((int)centre.X, (int)centre.Y, (int)((centre.X - corner.X) * 2 * SizeFactor));
    }
}
