namespace Keltrava.Framework.Core.Legacy;

/// <summary>The marks by which the maker's apps find each other on another platform. Here there is no shared pasteboard.</summary>
public static class PMPasteboard
{
    public static void SendInfoThatAppExist(string appid) { }

    public static bool CheckThatAppExist(string appid) => false;
}
