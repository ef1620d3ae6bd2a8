/*
 * Checks that a like or a tweet pays only once, and only after a long enough stay on the sheet it
 * opens, by making three visits in one game and comparing the change in coins.
 */
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Offers;
using Keltrava.Game.Tests.Menu;

namespace Keltrava.Game.Tests.Hud;

/// <summary>The like and the follow, from the page that opens to the return from it.</summary>
public sealed class FollowRewardTests
{
    [Theory]
    [InlineData(true, "", 5)]
    [InlineData(false, "", 2)]
    [InlineData(false, "ACTUAL_VERSION_ON_APPSTORE=0.9", 0)]
    public void Only_the_first_long_visit_pays(bool likes, string parameter, int coins)
    {
        using var game = GameDriver.InMenu(RemoteOptions.With($"_FB_HINT_NUMBER_FOR_FB_LIKE=5 _TWITTER_HINT_NUMBER_FOR_TWEET=2 {parameter}"));
        var social = SocialHelper.Instance!;

        // The 2.5 second visit is too short to pay; the first of 3.5 seconds pays, the second does
        // not.
        Assert.Equal([0, coins, 0], [Visit(2.5), Visit(3.5), Visit(3.5)]);
        // The action is marked as done even in the row that pays 0.
        Assert.Equal((likes, !likes), (social.IsFBLikeDone(), social.IsTweetDone()));

        int Visit(double seconds)
        {
            var before = CoinsManager.Instance.NumberOfCoins;
            (likes ? social.LikeFBPage : (Action)social.Tweet)();
            game.Run(seconds);
            game.Tap("Sheet/Close");
            game.Step();
            return CoinsManager.Instance.NumberOfCoins - before;
        }
    }
}
