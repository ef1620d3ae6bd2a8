namespace Keltrava.Game.DevTools.Legacy;

/// <summary>Names the objects that still wear a standard material.</summary>
public sealed class FindObjectsWithShader : Component
{
    protected override void Start()
    {
        foreach (var renderer in Scene.FindAll<MeshRenderer>().Where(renderer => renderer.Material.Name.Contains("Standard")))
            Log.Warning("Standard: " + renderer.Object.Name);
    }
}
