namespace Keltrava.Framework.Core.Legacy;

/// <summary>What the system knows of an installed package.</summary>
public sealed record PackageAppInfo(
    string versionName, string versionCode, string packageName, string sharedUserId, string sharedUserLabel, long lastUpdateTime);
