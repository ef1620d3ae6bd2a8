using Keltrava.Framework.Ads.Contract;
using Keltrava.StandIns.Sdks.Services;

namespace Keltrava.Framework.Services.Music;

/// <summary>Starts the music player, once in a run: with consent, outside the store's review, and in the listed countries.</summary>
public sealed class VPlayerProvider : ProviderBase, IConsent
{
    public VPlayerProvider() => IsProviderEnable = false;

    protected override int RequiredIds => 1;

    protected override bool MayStart
    {
        get
        {
            if (!Consent)
                return false;
            if (!PluginManager.IsInReview())
                return Singleton<VPlayerProvider>.Known is null;
            Log.Error("==== vplayer is in review");
            return false;
        }
    }

    /// <summary>Only the consent at the start counts.</summary>
    void IConsent.ChangeConsent(bool changeConsent) { }

    protected override void SetUp(string[] ids)
    {
        Log.Info("==== vplayer init provider");
        Singleton<VPlayerProvider>.Known = this;
        IsProviderEnable = true;
        if (!PluginManager.GetParameter("Sorvane_AvailableLocalizations").SplitWithoutEmpty(';').Contains(PluginManager.GetDeviceLocalization()))
            return;
        Object.AddChild("VPlayer").Add(new MusicClient { AppId = ids[0] }).InitializeComponents();
        VPlayer.Initialize();
    }
}
