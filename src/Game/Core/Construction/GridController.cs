using Keltrava.Game.Presentation.QualityChanger;

namespace Keltrava.Game.Core.Construction;

/// <summary>Shows the building grid between runs: in the style that the player chose, or as a plain one at the lowest quality.</summary>
public sealed class GridController : QualityFollower
{
    /// <summary>Style 0 is no grid.</summary>
    public const int Styles = 5;

    private const string StyleKey = "GridId";
    private const int DefaultStyle = 4;

    private int gridId;
    private bool plainGridIsWanted = true;

    private static bool IsLowQuality => SceneQualityController.DeviceQuality == Quality.VeryLow;

    public static string MaterialPath(int style) => $"Graphics/GridMaterials/Grid{style}TransparentMat";

    /// <summary>
    /// The grid button: goes to the next style, which it stores, or at the lowest quality switches the plain grid on or off and
    /// goes to the next style without storing it, so that a later rise in quality shows that one.
    /// </summary>
    public void ChangeGrid()
    {
        gridId = (gridId + 1) % Styles;
        if (IsLowQuality)
            plainGridIsWanted = !plainGridIsWanted;
        else
            Preferences.SetInt(StyleKey, gridId);
        UpdateGridQuality(IsLowQuality);
    }

    /// <summary>Shows the plain grid or the detailed one, unless the player has switched that one off.</summary>
    public void SetupGridQualiy(bool lowQuality)
    {
        Object.Child("GridLow").Active = lowQuality && plainGridIsWanted;
        Object.Child("GridHigh").Active = !lowQuality && gridId != 0;
    }

    protected override void OnCreate()
    {
        Refs.EngineController.SimulationStarted += () => Object.Active = false;
        Refs.EngineController.SimulationStopped += () => Object.Active = true;
        gridId = Preferences.GetInt(StyleKey, DefaultStyle) is >= 0 and < Styles and var stored ? stored : DefaultStyle;
    }

    protected override void OnQualityChanged(Quality quality) => UpdateGridQuality(quality == Quality.VeryLow);

    private void UpdateGridQuality(bool lowQuality)
    {
        SetupGridQualiy(lowQuality);
        if (gridId == 0)
            return;
        var gridHigh = Object.Child("GridHigh");
        gridHigh.Require<MeshRenderer>().Material = Resources.Require<Material>(MaterialPath(gridId));
        gridHigh.Require<GridConstantTexture>().Align();
    }
}
