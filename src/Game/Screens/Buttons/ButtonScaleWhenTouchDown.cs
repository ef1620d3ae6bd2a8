/*
 * Grows the button to a multiple of its resting scale on press and back on release, with the
 * timing left to the base class. Start reads that scale once, unless a custom one is used. A press
 * also shows or hides the banner, depending on the object's name.
 */
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Buttons;

/// <summary>Scales a button while it is pressed. Buttons that close a view also settle the partner's banner.</summary>
public sealed class ButtonScaleWhenTouchDown() : ButtonTweenWhenTouchDown(0.5f)
{
    public float scaleMultiplier { get; set; } = 1.5f;

    public bool useCustomStartScale { get; set; }

    public Vector3 startScale { get; set; }

    public override void OnTouchDown()
    {
        base.OnTouchDown();
        Log.Info("按下的按钮名称:" + Object.Name);
        // "Back" outside the menu falls through to the second test and hides the banner.
        if (Object.Name == "Back" && Loading.IsInMenu)
            PartnerPackage.Ads.ShowBanner();
        else if (Object.Name is "Back" or "Restart" or "Yes" or "No")
            PartnerPackage.Ads.HideBanner();
    }

    protected override void Start()
    {
        if (!useCustomStartScale)
            startScale = Transform.LocalScale;
    }

    protected override Tween Animate(bool pressed, float seconds, float delay) =>
        Tween.Scale(Target, pressed ? startScale * scaleMultiplier : startScale, seconds, easeType, delay);
}
