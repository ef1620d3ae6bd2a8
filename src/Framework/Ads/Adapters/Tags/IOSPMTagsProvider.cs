/*
 * Finds the markup for two ad placements and fetches new tag files when the remote configuration
 * names them. SetUp ties the PMTagsManager's messages to the provider's events and registers
 * SetConfiguration with the remote configuration. SetConfiguration deletes the mark of a stored
 * file or starts a download, and GetTag uses a stored file only while that mark exists.
 */
using Keltrava.Framework.Ads.Mediation;

namespace Keltrava.Framework.Ads.Adapters.Tags;

/// <summary>HTML ad tags that are downloaded once when the configuration names them, with shipped tags to fall back on.</summary>
public sealed class IOSPMTagsProvider() : TagsProviderBase(DefaultInter, DefaultVideo)
{
    public const string DefaultInter = "default_inter_tag";
    public const string DefaultVideo = "default_video_tag";

    /// <summary>Shipped tags that have been used, and now serve for the rest of the run.</summary>
    private readonly Dictionary<string, string> tags = [];

    /// <summary>
    /// The order matters: a shipped tag, once used, is found in memory first, so a file downloaded
    /// later is not used in this run.
    /// </summary>
    public override string GetTag(string placement) => tags.GetValueOrDefault(placement) ?? StoredTag(placement) ?? ShippedTag(placement) ?? "";

    public void SetConfiguration()
    {
        // Only the exact text "FALSE" switches downloads off. Removing the key is enough, since
        // StoredTag ignores a file without it.
        var off = PluginManager.GetRemoteParameter("PM_TAGS_REMOTE_ON") == "FALSE";
        // A file named "spring" leads to "spring_inter" and "spring_video". An empty name starts
        // no download, and neither does a placement that already has its key.
        var file = Url.EscapeSegment(PluginManager.GetRemoteParameter("PM_TAG_FILE"));
        foreach (var (tagName, suffix) in new[] { (DefaultInter, "_inter"), (DefaultVideo, "_video") })
        {
            if (off)
                Preferences.DeleteKey(tagName);
            else if (file.Length > 0 && !Preferences.HasKey(tagName))
                StartRoutine(GetNewTagFile(AdSettings.Current.TagFilesUrl + file + suffix, tagName));
        }
    }

    protected override void SetUp(string[] ids)
    {
        var manager = AddSibling(nameof(PMTagsManager)).Add<PMTagsManager>();
        manager.PMTagsLoadSuccesEvent += LoadSucces;
        manager.PMTagsLoadFailEvent += ReportLoadFail;
        // A name that is neither placement gives two false flags, and ReportDisplay then does
        // nothing.
        manager.PMTagsDisplayDidSucceddEvent += placement => ReportDisplay(placement == DefaultInter, placement == DefaultVideo);
        RemoteConfiguration.Follow(SetConfiguration);
    }

    private void LoadSucces(string placement)
    {
        if (placement == DefaultInter)
            OnInterstitialCachedSuccessfulEvent(Tag);
        else if (placement == DefaultVideo)
            OnVideoCachedSuccessfulEvent(Tag);
    }

    private string? ShippedTag(string placement)
    {
        var game = PMNativeUtils.GetBundleIdentifier() switch
        {
            "com.veldringames.Quessaly" => "qv",
            "pl.rerizazuzu.Brintoven" => "zk7",
            "com.veldringames.Tarnquil" => "tarn",
            _ => null,
        };
        var kind = placement switch { DefaultInter => "inter", DefaultVideo => "video", _ => null };
        // The code "tarn" and the video placement give "PluginManager/Tags/tarn_video_tag". An
        // unknown game or placement, or a missing text, gives null, and nothing is remembered.
        return game is not null && kind is not null && Resources.LoadText($"PluginManager/Tags/{game}_{kind}_tag") is { } text
            ? tags[placement] = text
            : null;
    }
}
