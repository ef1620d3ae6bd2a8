namespace Keltrava.Framework.Core.Legacy;

/// <summary>The XML resources that <see cref="Serialization"/> knows by name.</summary>
public enum XMLFile
{
    iospluginmanager,
}
