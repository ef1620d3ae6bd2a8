using Keltrava.Framework.Promo.Campaigns.Display;
using Keltrava.Game.Screens.DailyBonus;
using Keltrava.Game.Screens.Popups;
using Keltrava.Game.Screens.Views;
using Keltrava.StandIns.SystemUi;

namespace Keltrava.Game.Tests.WholeGame;

/// <summary>
/// A notice of trouble with the stored progress comes only once the menu has held still for a moment: never under something that
/// comes in or covers it, nor the instant that this goes, and once.
/// </summary>
public sealed class NoticeRestTests
{
    private const string Notice = "StorageNoticePopup";

    /// <summary>How long the menu holds still before the view under a notice begins to give way for it, in real seconds.</summary>
    private const double Rest = 0.6;

    /// <summary>
    /// Each thing that keeps the menu from rest: a launch that finds a notice due, what the player meets and does while it is up,
    /// the act that ends it, and the view that the notice then comes over.
    /// </summary>
    private static readonly Dictionary<string, Unrest> Unrests = new()
    {
        ["the title coming in"] = new(Damaged(), _ => { }, game => game.AwaitView("ModeView"), "ModeView"),

        // A first frame that takes long outlasts the rest while the menu's stack is still empty.
        ["the title, on a machine whose first frames take a second"] = new(
            Damaged(slow: true),
            game =>
            {
                game.Step();
                Assert.Null(UIViewNavigation.Instance.TopViewController);
                game.FrameRate = 60;
            },
            game => game.AwaitView("ModeView"),
            "ModeView"),

        ["another view coming in"] = new(
            Damaged(),
            game =>
            {
                game.AwaitView("ModeView");
                game.Tap("TopLeftContainer/Settings");
                Assert.True(UIViewNavigation.Instance.isInteractionBlocked);
            },
            game => game.AwaitView("SettingsView"),
            "SettingsView"),

        // Lost progress makes a new player, whom the bonus greets again.
        ["the daily bonus and its confirmation"] = new(
            () =>
            {
                var game = new GameDriver();
                game.CollectDailyBonus();
                game.Restart(whileClosed: () => Array.ForEach(["preferences.json", "preferences.backup.json"], file =>
                    File.WriteAllText(Path.Combine(game.Folder, file), "rubbish")));
                return game;
            },
            game =>
            {
                game.RunUntil(() => IsBonusShown, timeout: 5);
                game.Run(2);
                game.Tap("collectReward");
                game.Run(2);
                Assert.True(IsBonusShown);
            },
            game => game.Tap("Pop/Content/Ok"),
            "ModeView"),

        ["the consent form"] = new(
            Damaged(new DriverOptions().With("publisher", "country", "DE")),
            game =>
            {
                game.AwaitView("ModeView");
                game.Run(2);
                Assert.Equal("Consent", SystemScreen.OpenCard?.View?.Name);
            },
            game => game.Tap("Consent/Accept"),
            "ModeView"),

        ["the framework's promotion"] = new(
            Damaged(DriverOptions.Showcase),
            game =>
            {
                game.AwaitView("ModeView");
                game.Run(2);
                Assert.True(PMCrossPromoObject.Instance is { IsDisplayed: true });
            },
            game => game.Tap("CrossPromo/Close"),
            "ModeView"),

        ["a partner's page, which pauses the game"] = new(
            Damaged(),
            game =>
            {
                game.AwaitView("ModeView");
                game.Tap("PartnerLinks/Policy");
                game.Run(2);
                Assert.True(Application.IsPaused);
            },
            game => game.PressBack(),
            "ModeView"),

        // The player leaves while the menu is resting, and comes back to it.
        ["the game in the background"] = new(
            Damaged(),
            game =>
            {
                game.AwaitView("ModeView");
                game.Run(Rest / 2);
            },
            game => game.GoToBackground(5),
            "ModeView"),
    };

    public static TheoryData<string> Kinds => [.. Unrests.Keys];

    private static bool IsBonusShown => Scene.Find<DailyBonusManager>() is { isDailyBonusVisible: true };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_notice_comes_once_and_only_when_the_menu_has_held_still_for_a_moment(string unrest)
    {
        var (launch, meet, end, under) = Unrests[unrest];
        using var game = launch();
        game.RunUntil(() => Scene.Find<StorageNoticeViewController>() is not null, timeout: 2);
        List<double> comings = [];
        Scene.Find<StorageNoticeViewController>()!.ShowAnimationDidStart += _ => comings.Add(Time.Real);

        meet(game);
        Assert.Empty(comings);
        double? givenWay = null;
        Scene.Find(under)!.Require<UIViewController>().CoverAnimationDidStart += _ => givenWay ??= Time.Real;
        end(game);
        var ended = Time.Real;
        game.AwaitView(Notice);
        Assert.InRange((givenWay ?? double.NaN) - ended, Rest, Rest + 0.1);

        // The notice, left alone, stays as it is, and its 确定 leads back to what the player was looking at.
        game.Run(3);
        Assert.Equal((1, Notice), (comings.Count, game.TopView));
        game.Tap(Notice + "/Content/Ok", leadsTo: under);
        game.Run(3);
        Assert.Equal((1, under), (comings.Count, game.TopView));
    }

    /// <summary>A player who has been here before restarts the game with the preferences damaged and their backup sound.</summary>
    private static Func<GameDriver> Damaged(DriverOptions? options = null, bool slow = false) => () =>
    {
        var game = GameDriver.InMenu(options);
        game.Restart(whileClosed: () => File.WriteAllText(Path.Combine(game.Folder, "preferences.json"), ""));
        if (slow)
            game.FrameRate = 1;
        return game;
    };

    private sealed record Unrest(Func<GameDriver> Launch, Action<GameDriver> Meet, Action<GameDriver> End, string Under);
}
