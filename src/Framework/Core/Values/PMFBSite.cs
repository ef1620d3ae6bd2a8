namespace Keltrava.Framework.Core.Values;

/// <summary>The maker's social pages.</summary>
public enum PMFBSite
{
    veldrin,
}
