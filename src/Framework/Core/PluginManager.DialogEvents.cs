/*
 * Passes the platform's popup, prompt, thumbnail and video events on to static events of
 * PluginManager. RelayDialogEvents hooks the private handlers to a platform object; a handler then
 * fetches its static event's delegate through StaticEvents and invokes it with the same arguments.
 * Data flows one way, from platform to subscriber, and no handler keeps any state. Declaration,
 * hook and handler belong together, and an event lacking one of them stays silent.
 */
using static Keltrava.Framework.Core.Signatures.StaticEvents<Keltrava.Framework.Core.PluginManager>;

namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    /// <summary>
    /// Popup and prompt events use the AdAction family of delegates, and the thumbnail and video
    /// events use the PMAction family. A handler's call to Get has to name the same type as the
    /// declaration.
    /// </summary>
    public static event AdActionString? PopupButtonClickEvent { add => Add(value); remove => Remove(value); }
    public static event AdAction? PopupCancelledEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionString? PromptWithOneFieldFinishedEvent { add => Add(value); remove => Remove(value); }
    public static event AdActionDoubleString? PromptWithTwoFieldFinishedEvent { add => Add(value); remove => Remove(value); }
    public static event AdAction? PromptCancelledEvent { add => Add(value); remove => Remove(value); }
    /// <summary>
    /// Declared as PMAction&lt;string&gt; and not as PMActionString. The two are distinct delegate
    /// types even where their arguments agree, so the lookup in OnThumbnailReadyAtFilePath must use
    /// the generic one.
    /// </summary>
    public static event PMAction<string>? ThumbnailReadyAtFilePathEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? ThumbnailLoadErrorEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<Texture>? ThumbnailLoadSuccessEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? StartRecordingVideoEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? StopRecordingVideoEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionInt? UploadVideoDidStartEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction<int, float>? UploadVideoDidProgressEvent { add => Add(value); remove => Remove(value); }
    public static event PMActionInt? UploadVideoDidCompleteEvent { add => Add(value); remove => Remove(value); }
    public static event PMAction? VideoManagerWasClosedEvent { add => Add(value); remove => Remove(value); }

    /// <summary>
    /// Adds handlers without removing or checking earlier ones, so it should run once for a
    /// platform object; a second run would deliver each event twice. Game code may subscribe before
    /// or after it, since the handlers look up subscribers only when an event arrives.
    /// </summary>
    private static void RelayDialogEvents(IPlatformPluginManager platform)
    {
        platform.PopupButtonClickEvent += OnPopupClick;
        platform.PopupCancelledEvent += OnPopupCancelled;
        // OnPomptFinished has two overloads, and the delegate type of the platform event picks
        // one: a single text here, two texts on the next line.
        platform.PromptWithOneFieldFinishedEvent += OnPomptFinished;
        platform.PromptWithTwoFieldFinishedEvent += OnPomptFinished;
        platform.PromptCancelledEvent += OnPomptCancelled;
        platform.ThumbnailReadyAtFilePathEvent += OnThumbnailReadyAtFilePath;
        platform.ThumbnailLoadErrorEvent += OnThumbnailLoadError;
        platform.ThumbnailLoadSuccessEvent += OnThumbnailLoadSuccess;
        platform.StartRecordingVideoEvent += OnStartRecordingVideo;
        platform.StopRecordingVideoEvent += OnStopRecordingVideo;
        platform.UploadVideoDidStartEvent += OnUploadVideoDidStart;
        platform.UploadVideoDidProgressEvent += OnUploadVideoDidProgress;
        platform.UploadVideoDidCompleteEvent += OnUploadVideoDidComplete;
        platform.VideoManagerWasClosedEvent += OnVideoManagerWasClosed;
    }

    private static void OnPopupClick(string button) => Get<AdActionString>(nameof(PopupButtonClickEvent))?.Invoke(button);
    private static void OnPopupCancelled() => Get<AdAction>(nameof(PopupCancelledEvent))?.Invoke();
    private static void OnPomptFinished(string text) => Get<AdActionString>(nameof(PromptWithOneFieldFinishedEvent))?.Invoke(text);
    /// <summary>
    /// The texts are forwarded in the order the platform gives them. Only the two-field event is
    /// raised, so a subscriber to the one-field event hears nothing of this prompt.
    /// </summary>
    private static void OnPomptFinished(string text1, string text2) =>
        Get<AdActionDoubleString>(nameof(PromptWithTwoFieldFinishedEvent))?.Invoke(text1, text2);
    /// <summary>
    /// A cancelled prompt carries no text and has one event for both kinds of prompt, so a
    /// subscriber cannot tell from it how many fields were shown.
    /// </summary>
    private static void OnPomptCancelled() => Get<AdAction>(nameof(PromptCancelledEvent))?.Invoke();
    private static void OnThumbnailReadyAtFilePath(string filePath) =>
        Get<PMAction<string>>(nameof(ThumbnailReadyAtFilePathEvent))?.Invoke(filePath);
    private static void OnThumbnailLoadError() => Get<PMAction>(nameof(ThumbnailLoadErrorEvent))?.Invoke();
    /// <summary>
    /// Subscribers receive the platform's own Texture object, shared among them and not copied
    /// here.
    /// </summary>
    private static void OnThumbnailLoadSuccess(Texture tex) => Get<PMAction<Texture>>(nameof(ThumbnailLoadSuccessEvent))?.Invoke(tex);
    private static void OnStartRecordingVideo() => Get<PMAction>(nameof(StartRecordingVideoEvent))?.Invoke();
    private static void OnStopRecordingVideo() => Get<PMAction>(nameof(StopRecordingVideoEvent))?.Invoke();
    private static void OnUploadVideoDidStart(int videoId) => Get<PMActionInt>(nameof(UploadVideoDidStartEvent))?.Invoke(videoId);
    /// <summary>
    /// The videoId lets a subscriber match progress to the start and completion events, as no
    /// upload is tracked here. Progress is passed as it comes, with no check or scaling of its
    /// range.
    /// </summary>
    private static void OnUploadVideoDidProgress(int videoId, float progress) =>
        Get<PMAction<int, float>>(nameof(UploadVideoDidProgressEvent))?.Invoke(videoId, progress);
    private static void OnUploadVideoDidComplete(int videoId) => Get<PMActionInt>(nameof(UploadVideoDidCompleteEvent))?.Invoke(videoId);
    private static void OnVideoManagerWasClosed() => Get<PMAction>(nameof(VideoManagerWasClosedEvent))?.Invoke();
}
