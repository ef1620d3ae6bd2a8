/*
 * Answers questions about the device, with virtual methods for platforms to override; those
 * without a general answer pass a fallback value through MethodMissing. ChooseCampaign builds its
 * keys from the two device types.
 */
namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>The two-letter code of the device's country.</summary>
    private string androidLang = "";

    public virtual string GetDeviceLocalization() => androidLang;

    public virtual string GetDeviceLanguage() => PMNativeUtils.GetDeviceLang();

    public virtual bool IsOpenGL2Enabled() => MethodMissing(true);

    public virtual PMDeviceType GetDeviceType() => MethodMissing(PMDeviceType.Unknown);

    public virtual string GetDeviceTypeString() => MethodMissing("Unknown");
}
