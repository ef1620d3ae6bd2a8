/*
 * Builds the native ad's scene object in code: a hidden background and six inactive layouts under
 * "Content", of which NativeAdVariantManager later finds one by name and shows it. Build creates
 * the manager first and hands it to Layout, whose close buttons call it. Layout works out all
 * positions from the panel's centre, with y pointing up.
 */
using Keltrava.Engine.Theme;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Ads.Adapters.Native;

/// <summary>The native ad's six layouts: a cover picture over a row of icon, texts and button, in widths to suit each screen.</summary>
internal static class NativeAdTemplate
{
    public const string Path = "PluginManager/NativeAd";

    private const float Margin = 24;
    private const float Row = 96;
    private const float CoverAspect = 1.91f;

    /// <summary>
    /// The names must match the results of NativeAdVariantManager.LayoutFor, which are looked up as
    /// children of "Content". The ending "Tall" also decides where the button goes.
    /// </summary>
    private static readonly (string Name, float Width)[] Layouts =
        [("iPhone5Tall", 380), ("iPhone5Wide", 860), ("iPadTall", 500), ("iPadWide", 760), ("iPhoneTall", 440), ("iPhoneWide", 800)];

    public static SceneObject Build()
    {
        var background = Widgets.Scrim("Background");
        background.Active = false;
        var manager = new NativeAdVariantManager(background.Add<NativeAdBackgroundSetter>());
        var content = new SceneObject("Content", [.. Layouts.Select(layout => Layout(layout.Name, layout.Width, manager))]);
        return new SceneObject("NativeAd", manager, background.At(0, 0, 1), content).At(0, 0, SystemScreen.NativeAdZ).OnLayer(Layers.System);
    }

    private static SceneObject Layout(string name, float width, NativeAdVariantManager manager)
    {
        // A tall layout has no room for the button in the row, and puts it below.
        var tall = name.EndsWith("Tall", StringComparison.Ordinal);
        var size = NativeAdVariant.ButtonSize;
        var (inner, left) = (width - 2 * Margin, Margin - width / 2);
        var coverHeight = inner / CoverAspect;
        // For iPhone5Tall, 380 wide, inner is 332 and the cover 173.8 high, so the height is 173.8
        // + 96 + 72 + 68 + 24 = 433.8. The row's centre is then 216.9 - 173.8 - 48 - 48 = -52.9.
        var height = coverHeight + Row + 3 * Margin + (tall ? size.Y + Margin : 0);
        var rowY = height / 2 - coverHeight - 2 * Margin - Row / 2;
        // The texts get what the icon and its gap leave, less the button and another gap when it
        // shares the row: 332 - 96 - 24 = 212 for iPhone5Tall, 812 - 96 - 24 - 244 = 448 for
        // iPhone5Wide.
        var textWidth = inner - Row - Margin - (tall ? 0 : size.X + Margin);

        var image = Widgets.Plate("Image", inner, coverHeight, Color.White).At(0, (height - coverHeight) / 2 - Margin);
        var icon = Widgets.Plate("Icon", Row, Row, Color.White).At(left + Row / 2, rowY);
        var title = Widgets.Text("Title", "", 32, fit: textWidth, align: 0).At(left + Row + Margin, rowY + 20);
        var context = Widgets.Text("SocialContext", "", 22, Palette.Muted, fit: textWidth, align: 0).At(left + Row + Margin, rowY - 22);
        // In a wide layout the button ends at the right margin: with 860 it is centred at 406 -
        // 110 = 296. In a tall one it is centred one margin above the panel's lower edge.
        var button = Widgets.ButtonFace("Button", size.X, size.Y, Palette.Green, text: "")
            .At(tall ? 0 : -left - size.X / 2, tall ? Margin + (size.Y - height) / 2 : rowY);
        // Centred 12 in from the corner with a radius of 32, so it reaches 20 beyond the panel on
        // both sides.
        var close = Widgets.ButtonFace("Close", 64, 64, Palette.Red, Icons.Close, radius: 32)
            .With(new SystemButton(64, 64, manager.VariantCloseButtonPressed)).At(width / 2 - 12, height / 2 - 12);

        return new SceneObject(name, Widgets.Panel("Panel", width, height), image, icon, title, context, button, close, new NativeAdVariant
        {
            image = image.Require<Sprite>(),
            icon = icon.Require<Sprite>(),
            button = button,
            title = title.Require<Label>(),
            socialContext = context.Require<Label>(),
            callToAction = button.Require<Label>("Label"),
        })
        { Active = false };
    }
}
