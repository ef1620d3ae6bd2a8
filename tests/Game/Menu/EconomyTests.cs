using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Economy;
using Keltrava.Game.Screens.Economy.Legacy;

namespace Keltrava.Game.Tests.Menu;

public sealed class EconomyTests
{
    [Fact]
    public void Coins_are_spent_only_when_there_are_enough_and_never_when_unlimited()
    {
        using var run = new RunDriver();
        var (coins, announced) = (CoinsManager.Instance, new List<int>());
        var indicator = new SceneObject("Indicator", new Label(), new CoinsIndicatorController());
        coins.NumberOfCoinsChanged += announced.Add;
        run.Step();

        coins.IncreaseNumberOfCoins(3);
        Assert.False(coins.ConsumeNumberOfCoins(4));
        Assert.True(coins.ConsumeNumberOfCoins(3));
        coins.MakeUnlimited();
        coins.IncreaseNumberOfCoins(1);
        Assert.True(coins.ConsumeNumberOfCoins(100));

        Assert.Equal([3, 0, int.MaxValue], announced);
        Assert.Equal(("8", 90), (indicator.Require<Label>().Text, MathF.Round(indicator.Transform.LocalEuler.Z)));
    }

    [Theory]
    [InlineData(IAPManager.IAP_easyMode, true, false, false, 1)]
    [InlineData(IAPManager.IAP_unlockAllLevels, false, false, true, 1)]
    [InlineData(IAPManager.IAP_unlockAll, true, true, true, int.MaxValue)]
    [InlineData("INAPP_Unknown", false, false, false, 1)]
    public void An_offer_grants_what_it_names(string offer, bool easy, bool hard, bool levels, int coins)
    {
        using var game = GameDriver.InMenu();

        IAPManager.Instance.PurchaseProduct(offer);
        game.WatchVideo();

        Assert.Equal((easy, hard), (GameModeHelper.IsModeAvailable(GameMode.EasyMode), GameModeHelper.IsModeAvailable(GameMode.HardMode)));
        Assert.Equal((levels, coins), (ProgressController.IsLevelAvailable(30, GameMode.HardMode), CoinsManager.Instance.NumberOfCoins));
        Assert.True(IAPManager.Instance.IsPurchased(offer));
        Assert.False(IAPManager.Instance.IsPurchased(IAPManager.IAP_hardMode));
    }
}
