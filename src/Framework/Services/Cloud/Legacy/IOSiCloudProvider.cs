namespace Keltrava.Framework.Services.Cloud.Legacy;

/// <summary>The place of the other platform's own cloud store in the scene.</summary>
public sealed class IOSiCloudProvider : Component
{
    public void Initialize(Transform parent)
    {
        Object.SetParent(parent.Object);
        if (PMLogger.DEBUG)
            Log.Info("----> iCloud Init");
    }
}
