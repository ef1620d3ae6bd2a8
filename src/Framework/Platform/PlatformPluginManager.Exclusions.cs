using System.Globalization;

namespace Keltrava.Framework.Platform;

public abstract partial class PlatformPluginManager
{
    /// <summary>The entries "tag-value" of a list; any other is skipped.</summary>
    private static IEnumerable<(string Tag, string Value)> Exclusions(string key) =>
        Remote(key).SplitWithoutEmpty(';').Select(entry => entry.SplitWithoutEmpty('-')).Where(p => p.Length == 2).Select(p => (p[0], p[1]));

    /// <summary>Runs once, as the framework becomes ready; a later change of the keys waits for the next start.</summary>
    private void ExcludePlugins()
    {
        PMLogger.Log("PM ExcludePlugins");
        foreach (var (tag, devices) in Exclusions("PM_EXCLUDE_PROVIDER_BY_DEVICE"))
        {
            if (devices.Split(',').Any(name => name == GetDeviceType().ToString() || name == GetDeviceTypeString()))
                providers.ExcludeProvider(tag);
        }
        foreach (var tag in Remote("PM_EXCLUDE_PROVIDERS").SplitWithoutEmpty(';'))
            providers.ExcludeProvider(tag);

        ExcludeByVersion("", alsoExclude: null);
        ExcludeByVersion("_VIDEO", providers.ExcludeVideoProvider);
        ExcludeByVersion("_BANNER", providers.ExcludeBannerProvider);
    }

    /// <summary>"CB-1.2" holds up to that version, and "&gt;CB-1.2" from it on.</summary>
    private void ExcludeByVersion(string family, Action<string>? alsoExclude)
    {
        (string Kind, string Current)[] versions =
        [
            ("IOS", PMNativeUtils.GetOSVersion().ToString(CultureInfo.InvariantCulture)),
            ("APP", PMNativeUtils.GetAppVersion()),
            ("PM", PMVersion.Version),
        ];
        foreach (var (kind, current) in versions)
        {
            foreach (var (entry, version) in Exclusions($"PM_EXCLUDE{family}_PROVIDER_WITH_{kind}_VERSION"))
            {
                var fromOn = entry is ['>', _, ..];
                if (Versions.CompareVersion(current, version) == (fromOn ? -1 : 1))
                    continue;
                var tag = fromOn ? entry[1..] : entry;
                alsoExclude?.Invoke(tag);
                providers.ExcludeAdProvider(tag);
            }
        }
    }
}
