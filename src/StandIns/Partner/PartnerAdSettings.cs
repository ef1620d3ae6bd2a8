namespace Keltrava.StandIns.Partner;

/// <summary>The "partner" section of the settings. A change holds from the next video on.</summary>
public sealed class PartnerAdSettings
{
    public static SettingsSection Section { get; } = SettingsSection.Of<PartnerAdSettings>("partner");

    /// <summary>The answer to every rewarded video. Without a connection there is never a video to show.</summary>
    public VideoAnswer Video { get; set; }
}
