/*
 * Holds plain settings with ready defaults. Hosts and path prefixes are listed in both lower-case
 * and capitalised spelling, because Android matches them case-sensitively.
 */
namespace Keltrava.Framework.Core.Legacy.Build;

/// <summary>What a build writes into its Android manifest.</summary>
public sealed class AndroidManifestDefinition
{
    public string uniqueAppName = "fennolt";
    public bool addMultiplayerAdditions;
    public bool enableMultidex;
    public List<string> host = ["publisher.invalid", "Publisher.invalid", "links.invalid", "Links.invalid"];
    public List<string> pathPrefix = ["fennolt", "Fennolt"];
}
