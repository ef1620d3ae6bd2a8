/*
 * Draws a column of buttons on each GUI pass and runs the pressed button's action on the current
 * VumekBanner, without going through VumekAdsProvider.
 */
using Keltrava.Engine.Immediate;

namespace Keltrava.Framework.Ads.House.Legacy;

/// <summary>A test panel whose buttons call the partner brand's ad unit directly.</summary>
public sealed class VumekBannerGUI : Component
{
    private static readonly Vector2 ButtonSize = Math.Max(Screen.Width, Screen.Height) < 960 ? new(160, 40) : new(320, 80);

    private static readonly (string Text, Action<VumekBanner> Act)[] Buttons =
    [
        ("VumekFullScreen", unit => unit.ShowFullScreen()),
        ("VumekSmallBanner", unit => unit.ShowSmallBanner()),
        ("VumekShowPopUp", unit => unit.ShowPopUp()),
        ("ShowSmallBannerWithSpecificPosition", unit => unit.ShowSmallBannerWithSpecificPosition(100, 175, 320, 50)),
        ("Sequence test (122333444455555)", TestSequence),
    ];

    protected override void OnGui()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            // Each row starts the button height plus 10 below the last: at 320 by 80, the third
            // button has its top at 5 + 2 * 90 = 185.
            var place = new Rect(5, 5 + i * (ButtonSize.Y + 10), ButtonSize.X, ButtonSize.Y);
            if (Gui.Button(place, Buttons[i].Text) && VumekBanner.Instance is { } unit)
                Buttons[i].Act(unit);
        }
    }

    private static void TestSequence(VumekBanner unit)
    {
        // UpdateSequences keeps the positions, so each press runs the next MAIN_MENU step: full
        // screen, then pop-up twice, and after 15 presses the first again.
        unit.moreScreenSeqString = unit.mainMenuSeqString = unit.backgroundSeqString = "122333444455555";
        unit.UpdateSequences();
        unit.SeqAction(VumekBanner.SEQ_TYPE.MAIN_MENU);
    }
}
