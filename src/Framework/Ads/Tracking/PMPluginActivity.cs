/*
 * Ties an activity to a provider's tag and builds its text once, since the tracker's debug list
 * asks for it at each redraw.
 */
namespace Keltrava.Framework.Ads.Tracking;

/// <summary>An activity that one provider performs.</summary>
public sealed class PMPluginActivity(PMActivityType activityType, string pluginTag) : PMActivity(activityType)
{
    private string? toStringValue;

    public string PluginTag { get; } = pluginTag;

    public override string ToString() => toStringValue ??= $"{base.ToString()} {PluginTag}";
}
