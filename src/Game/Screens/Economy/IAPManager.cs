/*
 * Sells offers for a watched video and keeps the record of what was granted. PurchaseProduct parks
 * the id and its extra data in the static ConstantRewardParam and starts the reward video. When
 * the partner's event bus fires RewardArgs, OnRewardSuccess reads both back and passes them to
 * HandlePurchaseSuccessful, which records the id in Preferences and then hands out the goods
 * through Grant. Questions about ownership are answered from those stored records and not from a
 * field, so they hold across runs. The bus subscription lasts from OnCreate to OnDestroy, so a
 * manager must exist when the reward arrives.
 */
using Keltrava.Game.Core.Progress;
using Keltrava.Game.Screens.Menu;
using Keltrava.Game.Screens.TobrinHelper;
using Keltrava.StandIns.Partner;

namespace Keltrava.Game.Screens.Economy;

/// <summary>The game's offers. Each is paid for by watching one of the partner's videos, and remembered for good.</summary>
public sealed class IAPManager : Component
{
    /// <summary>
    /// These strings are part of the stored keys, as in "INAPP_EasyModeWasPurchased". Changing one
    /// makes the game forget that offer for players who already have it.
    /// </summary>
    public const string IAP_easyMode = "INAPP_EasyMode";
    public const string IAP_hardMode = "INAPP_HardMode";
    public const string IAP_unlockAllLevels = "INAPP_UnlockAllLevels";
    public const string IAP_buy25Coins = "INAPP_Buy25Hints";
    public const string IAP_unlockAll = "INAPP_UnlockAll";

    private static readonly string[] Offers = [IAP_easyMode, IAP_hardMode, IAP_unlockAllLevels, IAP_buy25Coins, IAP_unlockAll];

#pragma warning disable CS0067 // Views listen for a purchase, which this edition's videos do not count as.
    public event Action<string, string?>? PurchaseSuccessful;
#pragma warning restore CS0067

    /// <summary>Raised after a mode was granted.</summary>
    public event Action? PurchaseSuccessful1;

    public static IAPManager Instance => Singleton<IAPManager>.FindOrCreate(nameof(IAPManager), static () => new());

    /// <summary>
    /// Reads Known instead of Instance, whose FindOrCreate would make a manager merely to answer
    /// the question.
    /// </summary>
    public static bool IsNull => Singleton<IAPManager>.Known is null;

    public string? additionalInfo { get; private set; }

    /// <summary>
    /// The coin pack counts too: its record stays at 1 after the first grant, even when the coins
    /// are spent.
    /// </summary>
    public bool IsAnyPurchased => Offers.Any(IsPurchased);

    public bool OwnsEverything => IsPurchased(IAP_unlockAll);

    /// <summary>Whether a recorded offer opens every level, as <see cref="RestoreLevels"/> does.</summary>
    public static bool RestoresLevels => WasPurchased(IAP_unlockAll) || WasPurchased(IAP_unlockAllLevels);

    public bool IsPurchased(string id) => WasPurchased(id);

    /// <summary>Starts the offer's video. Its reward grants whichever offer was asked for last.</summary>
    public void PurchaseProduct(string id, string? additionalInfo = null)
    {
        Trace($"PurchaseProduct id:{id} additionalInfo:{additionalInfo}");
        this.additionalInfo = additionalInfo;
        Trace("PurchaseProduct :)");
        // There is one slot for the pending offer, so a second request before the reward arrives
        // replaces the first.
        ConstantRewardParam.rewardId = id;
        ConstantRewardParam.additionalInfo = additionalInfo;
        PartnerScreens.ShowRewardVideo(Rewards.Offer);
    }

    public void HandlePurchaseSuccessful(string id, string? additionalData)
    {
        Trace($"handlepurchasesuccessful:{id}---${additionalData}");
        // The record is written and asked to be saved before anything is granted, and also for an
        // id that is not in Offers. Such an id gets no goods, because the check below returns
        // early.
        Preferences.SetInt(id + "WasPurchased", 1);
        Preferences.SaveWithThisFrame();
        PluginManagerFacade.Instance.SetBackgroundAdActiveToFalse();
        Log.Info($"purchase successful: {id} : {additionalData}");
        if (!Offers.Contains(id))
            return;
        // Each known offer sets this flag, the coin pack included, but the coin pack leaves the
        // banner showing.
        Preferences.SetInt("noCommercials", 1);
        if (id != IAP_buy25Coins)
            PluginManagerFacade.Instance.HideBanner();
        Grant(id);
    }

    /// <summary>Opens again the levels that a recorded offer bought, once a device id made anew has locked them.</summary>
    public void RestoreLevels()
    {
        // Brings back levels alone: modes and coins are not touched here.
        if (RestoresLevels)
            UnlockAllLevels();
    }

    public void OnRewardSuccess(object? sender, GlobalEventArgs? eventArgs)
    {
        TraceBus("收到事件Reward1");
        // A null argument fails this test as well, so it is traced and dropped without a grant.
        if (eventArgs is not RewardArgs)
        {
            TraceBus("事件Reward1 空");
            return;
        }
        TraceBus("执行事件Reward1");
        HandlePurchaseSuccessful(ConstantRewardParam.rewardId, ConstantRewardParam.additionalInfo);
    }

    protected override void OnCreate()
    {
        TraceBus("注册事件Reward1");
        PartnerPackage.Events.Subscribe(RewardArgs.EventId, OnRewardSuccess);
    }

    protected override void OnDestroy()
    {
        TraceBus("注销事件Reward1");
        // Has to name the same handler and event id as OnCreate, or the bus would keep calling a
        // destroyed manager.
        PartnerPackage.Events.Unsubscribe(RewardArgs.EventId, OnRewardSuccess);
    }

    private static bool WasPurchased(string id) => Preferences.GetInt(id + "WasPurchased") > 0;

    private static void Trace(string line) => LogUtility.Instance?.LogInfo(line);

    // "IPAManager" is how these lines have always read: not a slip to correct.
    private static void TraceBus(string what) => Trace($"--------IPAManager {what}-----------");

    private void Grant(string id)
    {
        switch (id)
        {
            case IAP_unlockAll:
                UnlockAllLevels();
                GameModeHelper.SetModeAsAvailable(GameMode.EasyMode);
                GameModeHelper.SetModeAsAvailable(GameMode.HardMode);
                // Sets the count to int.MaxValue, which CoinsManager treats as unlimited: from
                // then on adding and consuming leave it unchanged.
                CoinsManager.Instance.MakeUnlimited();
                break;
            case IAP_buy25Coins:
                // Nothing checks the earlier record, so each rewarded video adds another 25. The
                // coins go in before the event is fired, because the hints view picks its icon
                // from the count when it hears of it.
                CoinsManager.Instance.IncreaseNumberOfCoins(25);
                PartnerPackage.Events.Fire<UpdateIconArgs>(this);
                break;
            case IAP_easyMode:
                GrantMode(GameMode.EasyMode, "Easy:");
                break;
            case IAP_hardMode:
                GrantMode(GameMode.HardMode, "Hard:");
                break;
            case IAP_unlockAllLevels:
                UnlockAllLevels();
                break;
        }
    }

    /// <summary>The menu's offers of worlds and of a world's levels go too, and an open menu drops them at once.</summary>
    private void UnlockAllLevels()
    {
        ProgressController.UnlockAllLevels();
        MenuUnlocks.GiveNothingMore();
        PartnerPackage.Events.Fire<UpdateUnlockSceneState>(this);
        PartnerPackage.Events.Fire<UpdateUnlockLevelState>(this);
    }

    private void GrantMode(GameMode mode, string logPrefix)
    {
        GameModeHelper.SetModeAsAvailable(mode);
        Log.Info(logPrefix + Scene.Name);
        // The menu is loaded unless the player is already there, and the event below is raised in
        // both cases.
        if (!Loading.IsInMenu)
            Loading.LoadMenu();
        PurchaseSuccessful1?.Invoke();
    }
}
