/*
 * Builds the popup for the end of a run: a 780 by 360 card with a Success and a Fail face, a row
 * of ways on inside it and a row of offers below. Build creates all the alternatives at once, with
 * Fail and ShareWithPhoto inactive at first. Some alternatives share a place, such as RateMe and
 * Twitter, so what the player sees there depends on which are active. The two rows close up around
 * inactive buttons.
 */
using Keltrava.Engine.Theme;
using Keltrava.Game.Scenes.Kit;
using Keltrava.Game.Scenes.Shared;
using Keltrava.Game.Screens.Level;

namespace Keltrava.Game.Scenes.Hud;

/// <summary>The result of a run on a card, with the ways on inside it and the offers under it.</summary>
internal static class EndScreenView
{
    /// <summary>
    /// Half the card's height: the card is centred on 0 and spans -180 to 180, and both the stars
    /// and the Fail badge are centred on its top edge.
    /// </summary>
    private const float CardTop = 180;
    private const float OffersY = -240;
    private const float OfferHeight = 56;

    public static SceneObject Build()
    {
        var content = new SceneObject("Content", Widgets.Panel("Panel", 780, 2 * CardTop), Success(), Fail(), ShareWithPhoto(),
            Offer("Share", Icons.Share, "分享", Palette.Blue).At(510, 60),
            Offer("RateMe", Icons.Star, "评分", Palette.Blue).WithCoinBadge().At(510, -90),
            Offer("Twitter", Icons.Heart, "关注", Palette.Blue).WithCoinBadge().At(510, -90));
        // With all four buttons active the row takes 84 + 164 + 208 + 208 and three gaps of 16,
        // which is 712 of the card's 780.
        content.WithRow(-112, 16,
            Ui.Button("MainMenu", Icons.Home, null, Palette.Blue, 84, 80),
            Ui.Button("Restart", Icons.Restart, "重试", Palette.Blue, 164, 80),
            Looks.SolutionButton(208, 80),
            Ui.Button("Next", Icons.Next, "下一关", Palette.Green, 208, 80));
        // The offers are 56 high, so at -240 they span -212 to -268 and clear the card's lower
        // edge at -180.
        content.WithRow(OffersY, 12,
            Offer("Get1Free", Icons.Video, "+1", Palette.Orange).With(Widgets.Icon("Coin", Badges.Coin, 30).At(58, 22)),
            Offer("Buy25", Icons.Video, "+25", Palette.Orange).With(Widgets.Icon("Coin", Badges.Coin, 30).At(58, 22)),
            Offer("Store", Icons.Cart, "商店", Palette.Slate),
            Offer("MoreGames", Icons.MoreGames, "更多", Palette.Slate),
            Offer("FB", Icons.ThumbUp, "点赞", Palette.Slate).WithCoinBadge());
        return Ui.Popup("EndScreenView", new EndScreenViewController(), content).With(OfferViews.CoinCounter());
    }

    private static SceneObject Offer(string name, Texture icon, string text, Color color) =>
        Ui.Button(name, icon, text, color, 134, OfferHeight);

    private static SceneObject Success()
    {
        var stars = new SceneObject("Stars").At(0, CardTop);
        foreach (var (name, picture) in (ReadOnlySpan<(string, Texture)>)[("StarOff", Badges.EmptyStar), ("StarOn", Badges.Star)])
        {
            // The second pass puts StarOn1 to StarOn3 exactly where StarOff1 to StarOff3 lie, so
            // hiding a lit star leaves the empty one in its place.
            stars.With(
                Widgets.Icon(name + 1, picture, 128).At(-140, 0).Rotated(0, 0, 14),
                Widgets.Icon(name + 2, picture, 164).At(0, 26),
                Widgets.Icon(name + 3, picture, 128).At(140, 0).Rotated(0, 0, -14));
        }
        return new SceneObject("Success", stars,
            Widgets.Text("Text", "", 54).At(0, 68),
            Figure("Cost", Widgets.Text("Title", "花费", 22, Palette.Muted).At(-46, 0), Widgets.Icon("Cash", Badges.Cash, 36).At(-94, 0))
                .At(-134, -14),
            Figure("Goal", Looks.StarRow("Limit", Badges.Star, 28).At(-68, 1)).At(134, -14));
    }

    private static SceneObject Figure(string name, params ReadOnlySpan<ScenePart> caption) =>
        Widgets.Plate(name, 252, 54, Palette.Well, radius: 27).With(caption)
            .With(Widgets.Text("Label", "", 28, fit: 118, align: 1).At(104, 0));

    private static SceneObject Fail() => new SceneObject("Fail",
        Looks.Disc("Badge", Icons.Warning, Palette.Red, 124).At(0, CardTop),
        Widgets.Text("Text", "失败了!", 54).At(0, 62),
        Widgets.Text("Advice", "加固桥梁，再试一次", 26, Palette.Muted).At(0, -10)).Inactive();

    private static SceneObject ShareWithPhoto() => Widgets.Panel("ShareWithPhoto", 190, 168, radius: 12).With(
        Widgets.Plate("Photo", 172, 148, Color.White, radius: 6),
        Looks.Disc("Anchor", Icons.Share, Palette.Blue, 44).At(82, -72)).Pressable(190, 168).At(510, 60).Inactive();
}
