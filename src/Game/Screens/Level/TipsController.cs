/*
 * Start decides whether a tip is shown at all, picks one, then starts the fade-in and a timer that
 * ends in Close. A tap reaches the same Close from Update, and Close starts the fade-out only
 * while wasClosed is false, so the two fades never overlap. The index in showedHintId ties a text
 * to its picture, so both sets must keep the same order. After the fade-out the object switches
 * itself off.
 */
using Keltrava.Game.Presentation.Tutorials;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Screens.Level;

/// <summary>Shows one tip with its picture when a level opens, for five seconds or until a tap.</summary>
public sealed class TipsController : Component
{
    private const string ShowKey = "ShouldShowTips";
    private const int RatingTip = 8;
    private const int QualityTip = 10;
    private const float ShownSeconds = 5;
    private const float Gone = 0.05f;

    private List<Renderer> parts = [];
    private Renderer? picture;

    /// <summary>True while the tip fades in or out, when a tap does not close it.</summary>
    private bool wasClosed;

    /// <summary>
    /// RatingTip and QualityTip are positions in this list, so inserting or moving a text means
    /// changing them and the numbers in the picture names too.
    /// </summary>
    public static IReadOnlyList<string> texts { get; } =
    [
        "双击以移除元素.",
        "捏合缩放.",
        "三角形非常稳定.",
        "在模拟中，您可以更改相机.",
        "使用一次提示来得到帮助或查看三星解决方案.",
        "钢越强花费越高",
        "绳索越长越贵",
        "如果您的花费保持较低，您将得到更多的星星",
        "给我们评分免费得到3个提示",
        "您可以在设置中禁用这些提示",
        "您可以在设置中更改画质.",
    ];

    public int showedHintId { get; private set; }

    public static void EnableTips() => Preferences.SetInt(ShowKey, 1);

    public static void DisableTips() => Preferences.SetInt(ShowKey, 0);

    /// <summary>
    /// A preference that was never stored counts as 1, so tips are on until they are disabled.
    /// </summary>
    public static bool ShouldShowTips() => Preferences.GetInt(ShowKey, 1) == 1;

    protected override void Start()
    {
        if (!ShouldShowTips() || LevelTeachesSomethingElse())
        {
            Object.Active = false;
            return;
        }

        var images = Object.Child("TipsImages").Children;
        showedHintId = Scene.Name == "3City_3.1.0.0" ? QualityTip : RatingTip;
        // RatingTip doubles as the starting value that makes the loop draw at least once, and it
        // is drawn again whenever it comes up, so that tip is not shown here.
        while (showedHintId == RatingTip)
            showedHintId = Rng.Range(0, images.Count);
        // Picture names count from one: index 10 belongs to Img11.
        foreach (var image in images)
            image.Active = image.Name == $"Img{showedHintId + 1}";
        Object.Require<Label>("Text").Text = texts[showedHintId];

        parts = Object.GetAllInChildren<Renderer>();
        picture = images.FirstOrDefault(image => image.Active)?.Get<Renderer>();
        After(Wait.Seconds(ShownSeconds), Close);
        StartRoutine(Fadein());
    }

    protected override void Update()
    {
        if (Input.PointerPressed)
            Close();
    }

    private static bool LevelTeachesSomethingElse() => Scene.Name switch
    {
        TutorialProgress.FirstLevel or TutorialProgress.HintLevel => true,
        NewMaterialAvailableHelper.CablesLevel => Preferences.GetInt(NewMaterialAvailableHelper.SteelShownKey) == 0,
        NewMaterialAvailableHelper.SteelLevel => Preferences.GetInt(NewMaterialAvailableHelper.CablesShownKey) == 0,
        _ => false,
    };

    private void Close()
    {
        if (!wasClosed)
            StartRoutine(Fadeout());
    }

    private IEnumerator<Wait> Fadein()
    {
        wasClosed = true;
        for (var alpha = 0f; alpha < 1 - Gone; alpha += Time.Delta)
        {
            parts.SetAlpha(alpha);
            yield return Wait.EndOfFrame;
        }
        // The picture keeps the alpha of the fade's last frame.
        parts.FindAll(part => part != picture).SetAlpha(1);
        wasClosed = false;
    }

    private IEnumerator<Wait> Fadeout()
    {
        // Stays true from here on, so when a tap has closed the tip, the timer's later Close does
        // nothing.
        wasClosed = true;
        for (var alpha = 1f; alpha > Gone; alpha -= Time.Delta)
        {
            parts.SetAlpha(alpha);
            yield return Wait.EndOfFrame;
        }
        parts.SetAlpha(0);
        Object.Active = false;
    }
}
