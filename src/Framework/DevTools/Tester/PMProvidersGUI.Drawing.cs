/*
 * Draws the list of providers in immediate mode and turns button presses into calls that show,
 * cache or hide ads. OnGui draws nothing while the list is hidden or a full-screen ad is
 * displayed. Otherwise it draws the list once a manager is known, and until then a notice whose
 * button initializes the list or starts PluginManager. DrawList writes one row for each provider,
 * and DrawTestButtons picks the captions from cachedAds, availableVideoProviders and bannerShown,
 * so a press changes what later passes offer.
 */
using Keltrava.Engine.Immediate;
using Keltrava.Engine.Theme;
using Keltrava.Framework.Ads.Contract;

namespace Keltrava.Framework.DevTools.Tester;

public sealed partial class PMProvidersGUI
{
    private const float BackgroundOpacity = 0.85f;

    private static readonly Rect ListArea = PMUtils.MakeRect(0, PanelLook.BarHeightRatio, 0.8f, 0.7f);
    private static readonly int FieldHeight = PMUtils.GetPixelHeight(0.08f);
    private static readonly int LabelWidth = PMUtils.GetPixelWidth(0.11f);
    private static readonly int ScrollbarWidth = PMUtils.GetPixelWidth(0.03f);

    private Styles? styles;
    private float scrollPosition;

    public static GuiStyle InitializeStyle(GuiStyle style, Color color, int fontSize) =>
        style with { Background = color.WithAlpha(BackgroundOpacity), Alignment = TextAnchor.MiddleCenter, FontSize = fontSize };

    /// <summary>
    /// Dropping the styles is enough, because the next OnGui that draws builds them anew.
    /// </summary>
    public void RefreshGUINow() => styles = null;

    protected override void OnGui()
    {
        if (hidden || adIsDisplayed)
            return;
        styles ??= new Styles();
        (Gui.Skin, Gui.Depth) = (styles.Skin, PanelLook.ScreenDepth);
        // The box spans the full width although the list takes 0.8 of it; the last fifth holds the
        // refresh button.
        Gui.Box(ListArea with { Width = Screen.Width });
        if (providersManager is not null)
        {
            DrawList(styles);
        }
        else if (PluginManager.IsPluginManagerReady)
        {
            // Notice draws as well as asks, so its controls appear in each pass in which this
            // condition is evaluated.
            if (Notice("Not initialized", "Initialize again", width: 0.2f))
                Initialize();
        }
        else if (Notice("Waiting for PM ready event", "Start PM again", width: 0.3f))
        {
            PluginManager.StartPluginManager();
        }

        // Offered with or without a manager, since RefreshProviders falls back to Initialize when
        // none is known.
        if (Gui.Button(PMUtils.MakeRect(0.8f, PanelLook.BarHeightRatio, 0.2f, 0.1f), "Refresh Providers"))
            RefreshProviders();
    }

    private static bool Notice(string text, string button, float width)
    {
        Gui.Label(PMUtils.MakeRect(0.4f, 0.35f, width, 0.05f), text);
        return Gui.Button(PMUtils.MakeRect(0.4f, 0.4f, width, 0.1f), button);
    }

    private void DrawList(Styles look)
    {
        // The header lies outside the scroll view and so stays in place. Its cells use the same
        // LabelWidth as the rows, which keeps the columns aligned.
        var header = new GuiRow(ListArea with { Height = FieldHeight });
        foreach (var title in (ReadOnlySpan<string>)["Provider", "Initialized", "Available"])
            Gui.Label(header.Take(LabelWidth), title);
        Gui.Label(header.Rest, "TEST SHOW (BETA)");

        var view = ListArea with { Y = ListArea.Y + FieldHeight, Height = ListArea.Height - FieldHeight };
        // The content is as high as all rows together: 5 created and 3 missing providers need 8
        // times FieldHeight. The returned position must be stored, or scrolling would not last
        // until the next pass.
        scrollPosition = Gui.BeginScrollView(view, scrollPosition, (providers.Length + notCreated.Length) * FieldHeight, ScrollbarWidth);
        // Both loops share this counter through Status, so the providers that were not created
        // continue below the others: after 5 created ones, the next row has index 5.
        var index = 0;
        foreach (var (tag, provider) in providers)
        {
            var rest = Status(tag, initialized: true, provider.IsProviderEnable);
            if (provider.IsProviderEnable)
                DrawTestButtons(new GuiRow(rest), tag, provider);
        }
        foreach (var tag in notCreated)
            Status(tag, initialized: false, available: true);
        Gui.EndGroup();

        Rect Status(string tag, bool initialized, bool available)
        {
            var row = new GuiRow(new Rect(0, index++ * FieldHeight, view.Width - ScrollbarWidth, FieldHeight));
            // A text field in the look of a label; its result is dropped, so typing does not alter
            // the tag.
            Gui.TextField(row.Take(LabelWidth), tag, Gui.Skin.Label);
            foreach (var flag in (ReadOnlySpan<bool>)[initialized, available])
                Gui.Label(row.Take(LabelWidth), flag ? "TRUE" : "FALSE", flag ? look.True : look.False);
            return row.Rest;
        }
    }

    /// <summary>Each capability has a column of its own.</summary>
    private void DrawTestButtons(GuiRow row, string tag, IProvider provider)
    {
        // All three places are cut before any capability is tested, so a missing button leaves a
        // gap and does not shift the others.
        var (adPlace, bannerPlace, videoPlace) = (row.Share(3), row.Share(2), row.Rest);
        // Not null when the provider can cache interstitials and none is noted for its tag; the
        // button then caches instead of showing. A provider without a cache gives null and is
        // shown directly.
        var emptyCache = cachedAds.Contains(tag) ? null : provider as ICachedInterstitial;
        if (provider is IAdsProvider && Gui.Button(adPlace, emptyCache is null ? "Show AD" : "Cache AD"))
        {
            if (emptyCache is null)
            {
                ShowAd(tag, provider, PMAdType.interstitial);
            }
            else
            {
                PMLogger.Log($"CacheAd: {tag}", this);
                emptyCache.CacheInterstitial(AdVariant);
            }
        }

        // There is one bannerShown for the whole list, so while a banner is up each banner button
        // reads "Hide BANNER" and hides that one, whichever row is pressed.
        if (provider is IBannerProvider && Gui.Button(bannerPlace, bannerShown is null ? "Show BANNER" : "Hide BANNER"))
        {
            if (bannerShown is null)
                ShowAd(tag, provider, PMAdType.banner);
            else
                HideBanner(bannerShown);
        }

        // After a request to cache, the caption changes when Update next finds a video available,
        // not at the press.
        var hasVideo = availableVideoProviders.Contains(tag);
        if (provider is IVideoAds video && Gui.Button(videoPlace, hasVideo ? "Show VIDEO" : "Cache VIDEO"))
        {
            if (hasVideo)
                ShowAd(tag, provider, PMAdType.video);
            else
                video.CacheVideo(AdVariant);
        }
    }

    private sealed class Styles
    {
        /// <summary>
        /// Replaces the box and the label of the shared skin and keeps its other styles.
        /// </summary>
        public GuiSkin Skin { get; } = PanelLook.CreateSkin() with
        {
            Box = PMUtils.CreateBackgroundBoxStyle(new Color(0, 1, 1), BackgroundOpacity),
            Label = PMUtils.CreateStyle(GuiSkin.Default.Label, Color.Black, TextAnchor.MiddleCenter),
        };

        public GuiStyle True { get; } = Flag(Palette.Green);

        public GuiStyle False { get; } = Flag(Palette.Red);

        private static GuiStyle Flag(Color color) => PMUtils.CreateStyle(GuiSkin.Default.Button, color, Color.Black, TextAnchor.MiddleCenter);
    }
}
