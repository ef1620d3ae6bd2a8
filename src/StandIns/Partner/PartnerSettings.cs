/*
 * Stores each switch in Preferences as 1 or 0 under a "partner." key, and reads any non-zero
 * number as true.
 */
namespace Keltrava.StandIns.Partner;

/// <summary>The partner's named switches, kept across runs.</summary>
public sealed class PartnerSettings
{
    private const string Prefix = "partner.";

    public bool GetBool(string name, bool fallback = false) => Preferences.GetInt(Prefix + name, fallback ? 1 : 0) != 0;

    public void SetBool(string name, bool value) => Preferences.SetInt(Prefix + name, value ? 1 : 0);
}
