using System.Text;
using Keltrava.Framework.Core.Caching;
using Keltrava.Framework.Core.Configuration;
using Keltrava.Framework.Promo.MoreGames;

namespace Keltrava.Framework.Promo.InteractiveIcons;

// The list of promoted apps. Its last download is the list of the next start; before any, the shipped one fills the more-games window.
public sealed partial class PMInteractiveIconsManager
{
    private const string CachedListKey = "PM_INTERACTIVE_ICONS_FILE";
    private const string FileScheme = "file://";

    private readonly Dictionary<string, int> alternativesCount = [];

    /// <summary>Whether a downloaded or cached list has been read. Icons get apps only from then on.</summary>
    public bool haveConfig { get; private set; }

    /// <summary>Such a screen takes the larger pictures, and draws icons larger.</summary>
    internal static bool IsLarge(Vector2 screen) => MathF.Max(screen.X, screen.Y) > 1500;

    public int GetAlternativesCount(string appId) => alternativesCount.GetValueOrDefault(appId);

    public void LoadRemoteIconsList(string iconList)
    {
        PMLogger.Log($"LoadRemoteIconsList: {iconList}");
        if (!iconList.StartsWith("file", StringComparison.Ordinal))
            iconList += "?lang=" + PluginManager.GetDeviceLocalization();
        StartRoutine(GetIconsList(iconList));
        limitOfInteractiveIcons = PluginManager.GetRemoteParameter("PM_INTERACTIVE_ICONS_LIMIT").AsInt() ?? limitOfInteractiveIcons;
    }

    public void LoadIconsList(string resourcesPath, string iconList)
    {
        Log.Warning(ScriptName + "FOR NOW LOAD ONLY ICONS FROM RESOURCES, BUT THIS NEED TO CHANGE");
        if (Resources.LoadText($"{resourcesPath}/{iconList}") is { } csv)
            ParseInteractiveIconsCSV(csv, isShipped: true);
    }

    public void ParseInteractiveIconsCSV(string csv, bool isShipped)
    {
        PMMGAppList.ClearMGAppList();
        appIdsByPriority.Clear();
        alternativesCount.Clear();
        foreach (var row in IconListRow.ReadAll(csv))
        {
            if (row.IsBanner)
                ReadBanner(row);
            else if (row.IsAlternative)
                ReadAlternative(row);
            else
                ReadIcon(row, isShipped);
        }
        if (isShipped)
            return;

        queue.usedAppIds = [.. appIdsByPriority];
        RefreshQueue();
        if (!haveConfig)
        {
            haveConfig = true;
            ShowIconsAgain();
        }
        else if (usedIconsDict.Count > 0)
        {
            After(Wait.EndOfFrame, ReloadAll);
        }
    }

    private static string PictureOf(IconListRow row) => row.Fields[IsLarge(Screen.Size) ? 2 : 1];

    /// <summary>A banner's picture has no version, so it is fetched only once.</summary>
    private static void ReadBanner(IconListRow row)
    {
        var tag = PMMGAppList.IB_PREFIX + row.AppId;
        if (!PMNewResourceManager.IsReourceExist(tag))
            PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, tag, row.Fields[PMUtils.IsLandscape ? 1 : 2], false);
        Preferences.SetInt(tag, 0);
        PMMGAppList.AddMGBanner(row.AppId, row.Integer(3), row.Decimal(5));
    }

    /// <summary>A picture is fetched again only when its version has grown.</summary>
    private static void RegisterDownload(string tag, IconListRow row)
    {
        var version = row.Integer(3);
        var isNewer = Preferences.GetInt(tag + "_V", version) < version;
        if (isNewer || !PMNewResourceManager.IsReourceExist(tag))
            PMNewResourceManager.AddResourceFromInternet(PMNResourceType.texture, tag, PictureOf(row), reloadIfExist: isNewer);

        // The cache refuses to replace a picture that is in use, so that one is asked for again by the next reading.
        if (!(isNewer && PMNewResourceManager.IsResourceLoaded(tag)))
            Preferences.SetInt(tag + "_V", version);
    }

    /// <summary>Keeps a download for the next start; true when it differs in size from the copy that it replaces.</summary>
    private static bool Cache(string address, string csv)
    {
        var path = XmlLoader.GetCachePath(address);
        var (oldSize, bytes) = (DataFolder.ReadBytes(path)?.Length ?? 0, Encoding.UTF8.GetBytes(csv));
        if (DataFolder.WriteBytes(path, bytes))
            Preferences.SetString(CachedListKey, path);
        return bytes.Length != oldSize;
    }

    private void LoadListOfTheStart()
    {
        if (Preferences.GetString(CachedListKey).NullIfEmpty() is not { } path)
            LoadIconsList("InteractiveIcons", "InteractiveIcons");
        else if (DataFolder.Exists(path))
            LoadRemoteIconsList(FileScheme + path);
    }

    private IEnumerator<Wait> GetIconsList(string iconList)
    {
        PMLogger.Log($"GetIconsList: {iconList}");
        var request = iconList.StartsWith(FileScheme, StringComparison.Ordinal) ? null : WebRequest.Get(iconList);
        yield return request is null ? Wait.Frame : Wait.For(request);

        var csv = request is null ? DataFolder.ReadText(iconList[FileScheme.Length..]) : request.Error is null ? request.Text : null;
        if (csv is null)
        {
            Log.Warning("WARNING problem with connections to get interactive icons list from: " + iconList);
            yield break;
        }
        var isCached = iconList.StartsWith("http:/", StringComparison.Ordinal)
            && PluginManager.IsFunctionalityEnable(PMFunctionality.interactive_icons);
        if ((isCached && Cache(iconList, csv)) || !haveConfig)
            ParseInteractiveIconsCSV(csv, isShipped: false);
    }

    private void ReadAlternative(IconListRow row)
    {
        var number = GetAlternativesCount(row.AppId);
        alternativesCount[row.AppId] = number + 1;
        RegisterDownload($"{PMMGAppList.II_PREFIX}{row.AppId}_{number}", row);
    }

    private void ReadIcon(IconListRow row, bool isShipped)
    {
        var tag = PMMGAppList.II_PREFIX + row.AppId;
        if (!isShipped)
        {
            RegisterDownload(tag, row);
        }
        else if (!PMNewResourceManager.IsReourceExist(tag))
        {
            PMNewResourceManager.AddResourceFromOrrin(PMNResourceType.texture, tag, PictureOf(row));
            Preferences.SetInt(tag + "_V", 0);
        }

        var priority = appIdsPriority[row.AppId] = row.Integer(4);
        if (!appIdsByPriority.Contains(row.AppId))
            PutToQueueByPriority(row.AppId);
        if (row.Fields is [_, _, _, _, _, var title, var text, ..])
            PMMGAppList.AddMGApp(row.AppId, priority, title, text, row.Decimal(7));
    }
}
