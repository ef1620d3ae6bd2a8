using Keltrava.Game.Screens.Views;

namespace Keltrava.Game.Presentation.QualityChanger;

/// <summary>A popup that shows the view data's "Text" for five seconds, or until it is dismissed.</summary>
public sealed class QualityInfoViewController : UIViewController
{
    private const float Seconds = 5;

    private Routine? timeout;

    protected override void OnCreate()
    {
        base.OnCreate();
        Bind("Content/Ok", HideTopView);
        ShowAnimationDidStart += _ => ShowText();
        HideAnimationDidStart += _ => timeout?.Stop();
    }

    private void ShowText()
    {
        if (additionalShowData?.GetValueOrDefault("Text") is not { } text)
            return;

        Object.Require<Label>("Content/Text").Text = $"{text}";
        timeout = After(Wait.Seconds(Seconds), HideTopView);
    }
}
