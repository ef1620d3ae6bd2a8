/*
 * Controls gameplay video recording, its thumbnails and its sharing screens through static calls.
 * A call goes through Instance to the camel-case twin and on to Platform, which holds the
 * recording state; none is kept here. The order of start, pause, resume and stop is not checked at
 * this level, so a call out of turn is forwarded as it is.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    public static void ShowVideoManager() => Instance?.showVideoManager();
    public static void StartRecordingVideo() => Instance?.startRecordingVideo();
    public static void StopRecordingVideo() => Instance?.stopRecordingVideo();
    public static void PauseRecordingVideo() => Instance?.pauseRecordingVideo();
    public static void ResumeRecordingVideo() => Instance?.resumeRecordingVideo();
    public static void PlayLastRecordingVideo() => Instance?.playLastRecordingVideo();
    /// <summary>
    /// With no Instance this and the next query both return false, which reads as neither paused
    /// nor recording.
    /// </summary>
    public static bool IsRecordingVideoPaused() => Instance?.isRecordingVideoPaused() ?? false;
    public static bool IsDuringRecordingVideo() => Instance?.isDuringRecordingVideo() ?? false;
    /// <summary>
    /// The start call does not consult this answer, so a caller that wants to hide recording
    /// controls must ask for itself. A null Instance counts as unsupported.
    /// </summary>
    public static bool IsRecordingSupported() => Instance?.isRecordingSupported() ?? false;
    public static bool IsVideoManagerSupported() => Instance?.isVideoManagerSupported() ?? false;
    public static void TakeThumbnail() => Instance?.takeThumbnail();
    public static void LoadThumbnailFromFile(string fileName) => Instance?.loadThumbnailFromFile(fileName);
    public static void VideoSharingModal() => Instance?.videoSharingModal();
    /// <summary>
    /// True means the feature is disabled, so the flag runs opposite to an "enable" switch. The
    /// setting is not remembered here: set while Instance is null, it is lost and must be sent
    /// again.
    /// </summary>
    public static void SetDisableCoreDevicesForVideoRecording(bool disabled) => Instance?.setDisableCoreDevicesForVideoRecording(disabled);
    public static void SetLowMemoryDeviceForVideoRecording(bool state) => Instance?.setLowMemoryDeviceForVideoRecording(state);

    /// <summary>
    /// The instance forms do without the null fallback, since a caller already holds the object;
    /// they return exactly what Platform returns.
    /// </summary>
    public void showVideoManager() => Platform.ShowVideoManager();
    public void startRecordingVideo() => Platform.StartRecordingVideo();
    public void stopRecordingVideo() => Platform.StopRecordingVideo();
    public void pauseRecordingVideo() => Platform.PauseRecordingVideo();
    public void resumeRecordingVideo() => Platform.ResumeRecordingVideo();
    public void playLastRecordingVideo() => Platform.PlayLastRecordingVideo();
    public bool isRecordingVideoPaused() => Platform.IsRecordingVideoPaused();
    public bool isDuringRecordingVideo() => Platform.IsDuringRecordingVideo();
    public bool isRecordingSupported() => Platform.IsRecordingSupported();
    public bool isVideoManagerSupported() => Platform.IsVideoManagerSupported();
    public void takeThumbnail() => Platform.TakeThumbnail();
    public void loadThumbnailFromFile(string fileName) => Platform.LoadThumbnailFromFile(fileName);
    public void videoSharingModal() => Platform.VideoSharingModal();
    public void setDisableCoreDevicesForVideoRecording(bool disabled) => Platform.SetDisableCoreDevicesForVideoRecording(disabled);
    public void setLowMemoryDeviceForVideoRecording(bool state) => Platform.SetLowMemoryDeviceForVideoRecording(state);
}
