using Keltrava.Game.Core.Bridge;
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Core.Hints;

/// <summary>Shows a shipped solution of the open level as a ghost, or builds it in place of the player's bridge.</summary>
public sealed partial class HintHelper : Component
{
    private const int UnnumberedPart = 10;
    private const float DropHeight = 5000;

    private SceneObject? hint;
    private MapObject? moToAnimate;

    /// <summary>A played hint has become the player's bridge.</summary>
    public event Action? HintLoaded;

    public bool animationInProgress => moToAnimate is not null;

    /// <summary>A hint's name in the "Hints" folder, such as "1City_2_0_0_0_Mode_3_BEST_SOLUTION_PART_2".</summary>
    public static string HintName(string levelName, GameMode mode, string hintType, int part) =>
        $"{Sanitised(levelName)}_Mode_{(int)mode}{hintType}{(part == UnnumberedPart ? "" : part)}";

    /// <summary>Whether the level ships hints for the mode.</summary>
    public static bool HasHints(int level, GameMode mode) =>
        Resources.LoadText($"Hints/{HintName(LevelsConfiguration.LevelName(level), mode, HINT_TYPE_BEST_SOLUTION, 1)}") is not null;

    /// <summary>Null, with a line in the log, when the hint is missing or unreadable.</summary>
    public static MapObjectData? LoadHint(string name)
    {
        var path = $"Hints/{name}";
        Log.Info(path);
        var data = Resources.LoadText(path) is { } text ? MapObjectData.Decode(text) : null;
        if (data is null)
            Log.Error("bridge asset is null!");
        return data;
    }

    public void DisplayGhostHint(string hintType, int part)
    {
        if (LoadOwnHint(hintType, part) is not { } data)
            return;
        hint?.Destroy();
        hint = data.HintObject();
        Refs.GameplayGUIVC.isHintDisplayed = true;
    }

    public void HideHint() => hint.OrNull()?.Active = false;

    /// <summary>The caller closes its views without recovering the interface, which comes back when the hint has landed.</summary>
    public void CreatePlayableHint(string hintType, int part) => Play(LoadOwnHint(hintType, part));

    protected override void OnCreate() => Refs.ObjectCollectionAnimationHelper.AnimationDidEnd += AdoptHint;

    private static string Sanitised(string name) => name.Replace('.', '_').Replace(' ', '_');

    private static string OwnHintName(string hintType, int part) => HintName(Scene.Name, GameModeHelper.currentMode, hintType, part);

    private static MapObjectData? LoadOwnHint(string hintType, int part) => LoadHint(OwnHintName(hintType, part));

    private void Play(MapObjectData? data, bool blocksInput = true)
    {
        if (animationInProgress)
            return;
        if (data is null)
        {
            After(Wait.Frame, RecoverInterface);
            return;
        }

        Refs.EngineController.StopSimulation();
        if (blocksInput)
            Refs.EngineController.IsUserInteractionEnabled = false;
        hint?.Destroy();
        Refs.PhysicsEngine.bridge.RemoveAll();
        moToAnimate = data.MapObject();
        var drops =
            from sprite in moToAnimate.Sprites()
            let way = new AnimationInfo(sprite.Transform.Position + new Vector3(0, DropHeight, 0), sprite.Transform.Position)
            orderby way
            select (sprite, way);
        Refs.ObjectCollectionAnimationHelper.StartAnimation([.. drops]);
    }

    private void AdoptHint()
    {
        if (moToAnimate is null)
            return;
        Log.Info("hint end");

        // Where input stayed on, the player may have built or started a run meanwhile.
        Refs.EngineController.StopSimulation();
        Refs.PhysicsEngine.bridge.RemoveSprites();
        Refs.PhysicsEngine.bridge = moToAnimate;
        moToAnimate = null;
        Refs.EngineController.IsUserInteractionEnabled = true;
        RecoverInterface();
        Refs.History.SaveBridge();
        HintLoaded?.Invoke();
    }

    /// <summary>The view stack refuses while a view is still sliding away, so this asks until it agrees.</summary>
    private void RecoverInterface()
    {
        if (Refs.Find<UIViewNavigation>() is { } views && !views.Recover() && views.isInteractionBlocked)
            After(Wait.Frame, RecoverInterface);
    }
}
