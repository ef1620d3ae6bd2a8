/*
 * Runs the lesson for the open level: building on the first one, the hint button elsewhere while
 * HintTutorialPassed is false. StartTutorial switches off parts of the interface, opens and places
 * the popup, points at the first target and then switches the same parts on again. tutorialStep is
 * the shared state: it selects the popup's text and can cut short the wait before that restore.
 * Start fetches circleVignette before it begins a lesson, because Ring moves that one object from
 * control to control.
 */
using Keltrava.Game.Core;
using Keltrava.Game.Screens.Buttons;
using Keltrava.Game.Screens.Level;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Presentation.Tutorials;

/// <summary>Teaches building on the first level, element by element, and the use of hints on the second.</summary>
public sealed partial class Tutorial : Component
{
    private const int HintStep = 100;
    private const float RingLift = 20;
    private const string MoreElements = "很好！\n现在放置更多元素";

    /// <summary>
    /// Steps 4 to 7 share one text, and the hint lesson's key of 100 stays clear of building steps
    /// 1 to 10. StartTutorial's lookup throws for a step that has no entry.
    /// </summary>
    private static readonly Dictionary<int, string> tutorialText = new()
    {
        [1] = "欢迎来到教程!\n要建造一条道路，将红点拖到\n标记的位置",
        [2] = "完美!\n现在将桥与河的另一边连接起来",
        [3] = "用建筑加固桥梁\n元素",
        [4] = MoreElements,
        [5] = MoreElements,
        [6] = MoreElements,
        [7] = MoreElements,
        [8] = "还有最后一个",
        [9] = "嗯……那不是最好的主意。 通过\n双击它来删除此元素",
        [10] = "干得好！\n现在是测试桥的时候了。\n点击“开始”按钮",
        [HintStep] = "如果您在\n搭建桥梁时遇到任何问题，您可以随时\n使用提示！ 一键点击\n提示按钮",
    };

    public int tutorialStep { get; private set; } = 1;

    /// <summary>The level was opened with the building tutorial.</summary>
    public bool IsTutorial { get; private set; }

    public SceneObject circleVignette { get; private set; } = null!;

    private static GameplayGUIViewController Gui => Refs.GameplayGUIVC;

    private static bool IsOnFirstLevel => Scene.Name == TutorialProgress.FirstLevel;

    private TutorialViewController tutorialPopup => field ??= Object.Require<TutorialViewController>("TutorialPopup");

    protected override void Start()
    {
        circleVignette = Object.Child("CircleVignette");
        if (IsOnFirstLevel)
            StartBuildingLesson();
        else if (!TutorialProgress.HintTutorialPassed)
            StartHintLesson();
    }

    private static Vector3 OnScreen(float x, float y, float depth) =>
        GUICameraMarginHelper.ScreenToWorldPointWithDeviceMargin(Refs.GUICamera, new Vector3(x, y, 0)) with { Z = depth };

    private static void RevealBuildingControls(bool shown)
    {
        Gui.rightPanelContainerGO.Reveal(shown);
        foreach (var button in (ButtonScript[])[Gui.undoBS, Gui.helpBS, Gui.clearAllBS, Gui.runTestBS, Gui.pauseBS])
            button.Object.Reveal(shown);
    }

    private void Ring(SceneObject control, Vector3 scale)
    {
        // The parent is set first, so that the position and scale below apply relative to the new
        // control. Moving the one vignette also takes it off the control it marked before.
        circleVignette.SetParent(control);
        circleVignette.At(0, 0, -RingLift).Transform.LocalScale = scale;
        circleVignette.Active = true;
    }

    private IEnumerator<Wait> StartTutorial()
    {
        // The gameplay interface comes in just before the popup does, and would flash its controls and take presses.
        List<SceneObject> unwanted = [Gui.leftPanelContainerGO, Gui.rightPanelContainerGO, Gui.pauseBS.Object, Gui.undoBS.Object];
        if (IsOnFirstLevel)
            unwanted.Add(Gui.hintBS.Object);
        // Parts that are already disabled are left out, so the restore at the end does not switch
        // them on. ToList fixes the selection now: a lazy query would run again at the restore,
        // find the parts disabled and select none.
        var guiToHide = unwanted.SelectMany(control => control.GetAllInChildren<Component>())
            .Where(part => part is Renderer or TouchArea && part.Enabled).ToList();
        guiToHide.ForEach(part => part.Enabled = false);

        yield return Wait.Seconds(1.2f);
        tutorialPopup.textLesson.Text = tutorialText[tutorialStep];
        while (!UIViewNavigation.Instance.Show(tutorialPopup, null, new ViewData { ["NoCover"] = "NoMatter" }))
            yield return Wait.Frame;

        var content = tutorialPopup.Content.Transform;
        // On a 1280 by 720 screen this gives (1280, 0) on the first level and (1152, 288)
        // otherwise, before OnScreen applies the device margin.
        var corner = Screen.Size * (IsOnFirstLevel ? new Vector2(1, 0) : new Vector2(0.9f, 0.4f));
        content.Position = OnScreen(corner.X, corner.Y, content.Position.Z);
        RevealBuildingControls(false);
        if (IsOnFirstLevel)
            PointAtFirstElement();
        else
            PointAtHintButton();

        // Sooner than that only if the player has been quick enough to get the controls back.
        var restoreAt = Time.Game + 2;
        yield return Wait.Until(() => Time.Game >= restoreAt || freeBuilding || tutorialStep is RunStep or > HintStep);
        guiToHide.ForEach(part => part.Enabled = true);
    }
}
