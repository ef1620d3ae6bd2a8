namespace Keltrava.Game.Core.Water.Legacy;

/// <summary>Shows one of two waters, by what the graphics device says it is.</summary>
public sealed class WaterObjectScript(SceneObject waterHd, SceneObject waterLow) : Component
{
    public static bool hd => Device.Current.GraphicsVersion.Contains("OpenGL ES 2.0");

    public void SwitchWater() => Show(!waterHd.Active);

    protected override void OnCreate()
    {
        Log.Info(hd ? "W HD" : "W SD");
        Show(hd);
    }

    private void Show(bool detailed) => (waterHd.Active, waterLow.Active) = (detailed, !detailed);
}
