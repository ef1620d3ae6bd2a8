namespace Keltrava.Framework.Platform;

/// <summary>The look-up service of the other platform's app store.</summary>
public static class AppLookup
{
    public static WebRequest Request(string appId) =>
        WebRequest.Get($"{FrameworkSettings.Current.AppLookupUrl}?id={Url.Escape(appId)}");

    /// <summary>The first text of this name in a reply; null when there is none.</summary>
    public static string? Field(string reply, string name) => reply.Split(name + "\":\"", 2) is [_, var rest] ? rest.Split('"', 2)[0] : null;

    /// <summary>The last part of the app's bundle id; null when the reply names none.</summary>
    public static string? GetProductNameFromAppInfo(string reply) => Field(reply, "bundleId")?.Split('.')[^1];
}
