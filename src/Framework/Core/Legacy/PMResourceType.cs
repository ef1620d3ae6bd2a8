namespace Keltrava.Framework.Core.Legacy;

/// <summary>The two categories of <see cref="PMResourcesManager"/>.</summary>
public enum PMResourceType
{
    bubbles,
    resources,
}
