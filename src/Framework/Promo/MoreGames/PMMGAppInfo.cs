namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>An app or a banner of the more-games window. A lower priority comes first.</summary>
public sealed record PMMGAppInfo(string appId, int priority, string title, string text, float rating, string prefix)
{
    /// <summary>The tag of its picture in the resource cache.</summary>
    public string iconInResources => prefix + appId;
}
