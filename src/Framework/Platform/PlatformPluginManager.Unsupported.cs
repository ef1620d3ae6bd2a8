/*
 * Answers analytics, tracking and recording calls with a log line and nothing more, so that
 * callers need not check for the service first. Apart from LogEvent, the public methods hand over
 * to small private helpers, and the compiler fills in the calling method's name through
 * CallerMemberName. Helpers built on Note return false, which void methods discard and boolean
 * queries pass on as their answer. The analytics helper logs a warning instead and returns
 * nothing. The public methods are virtual, so a platform that has the service can override them.
 */
using System.Runtime.CompilerServices;

namespace Keltrava.Framework.Platform;

// Analytics and screen recording, which no platform of this edition has, and the wordings in which an operation says so.
public abstract partial class PlatformPluginManager
{
    /// <summary>
    /// The message is fixed text, so neither the event name nor the parameters reach the log, and a
    /// null dictionary is never read.
    /// </summary>
    public virtual void LogEvent(string eventName, Dictionary<string, string>? parameters) =>
        PMLogger.LogWarning("METHOD LogEvent IS NOT IMPLEMENTED ON THIS PLATFORM");
    public virtual void LogGAEvent(string[] parameters) => NoAnalytics();
    /// <summary>
    /// The explicit argument replaces the caller's name, so the log names LogGAEvent and does not
    /// tell this method from that one.
    /// </summary>
    public virtual void LogGAEventWithValue(string[] parameters, float value) => NoAnalytics("LogGAEvent");
    public virtual void LogGAProgressionEvent(
        GAProgressionStatus status, string progression1, string progression2, string progression3, int score) =>
        NoAnalytics();
    /// <summary>
    /// Both overloads log the same text, because CallerMemberName gives the bare method name
    /// without its parameters.
    /// </summary>
    public virtual void LogGAProgressionEvent(GAProgressionStatus status, string progression1, string progression2, string progression3) =>
        NoAnalytics();
    public virtual void LogGAResourcessEvent(GAResourceFlowType flowType, string currency, int amount, string itemType, string itemId) =>
        NoAnalytics();
    public virtual void LogGABusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt) =>
        NoAnalytics();
    public virtual void SetGADimension1(GADimensionDef1 value) => NoAnalytics();
    public virtual void SetGADimension2(GADimensionDef2 value) => NoAnalytics();
    public virtual void SetGADimension3(GADimensionDef3 value) => NoAnalytics();
    public virtual void LogFiksuEvent(string eventName) => NoAnalytics();

    public virtual void SendView(string appScreen) => NotForThisPlatform();
    public virtual void SendEvent(string category, string action, string label) => NotForThisPlatform();
    public virtual void SendEvent(string category, string action, string label, long value, string key, string val) => NotForThisPlatform();
    public virtual void SendTiming(string category, long intervalInMilliseconds) => NotForThisPlatform();
    public virtual void SetKey(string key, string value) => NotForThisPlatform();
    public virtual void ClearKey(string key) => NotForThisPlatform();
    public virtual void EnableAdvertisingIdCollection() => NotForThisPlatform();
    public virtual void SetLogLevel(GPLogLevel logLevel) => NotForThisPlatform();
    public virtual void SetDryRun(bool mode) => NotForThisPlatform();
    public virtual void CreateTransaction(
        string transactionId, string affiliation, float revenue, float tax, float shipping, string currencyCode) =>
        NotForThisPlatform();
    public virtual void CreateItem(
        string transactionId, string name, string sku, string category, float price, int quantity, string currencyCode) =>
        NotForThisPlatform();

    public virtual void ShowVideoManager() => Try();
    public virtual void StartRecordingVideo() => Try();
    public virtual void StopRecordingVideo() => Try();
    public virtual void PauseRecordingVideo() => Try();
    public virtual void ResumeRecordingVideo() => Try();
    public virtual void PlayLastRecordingVideo() => Try();
    /// <summary>
    /// The false comes from Try, so "not paused" and "cannot record at all" look the same to the
    /// caller.
    /// </summary>
    public virtual bool IsRecordingVideoPaused() => Try();
    public virtual bool IsDuringRecordingVideo() => Try();
    public virtual bool IsRecordingSupported() => NotImplemented();
    public virtual bool IsVideoManagerSupported() => NotImplemented();
    public virtual void TakeThumbnail() => Try();
    /// <summary>
    /// Logged as "Try TakeThumbnail", because the name is passed explicitly; the file name is not
    /// logged.
    /// </summary>
    public virtual void LoadThumbnailFromFile(string fileName) => Try("TakeThumbnail");
    public virtual void VideoSharingModal() => Try();
    public virtual void SetDisableCoreDevicesForVideoRecording(bool disabled) => NotImplemented();
    public virtual void SetLowMemoryDeviceForVideoRecording(bool state) => NotImplemented();

    /// <summary>
    /// Called from StopRecordingVideo without an argument, this logs "Try StopRecordingVideo". The
    /// default value is needed because CallerMemberName works only on optional parameters.
    /// </summary>
    private static bool Try([CallerMemberName] string name = "") => Note($"Try {name}");
    private static bool NotImplemented([CallerMemberName] string name = "") => Note($"{name} NOT IMPLEMENTED");
    private static bool NotForThisPlatform([CallerMemberName] string name = "") => Note($"{name} not implemented for this platform");
    private static bool NotOnThatPlatform([CallerMemberName] string name = "") => Note($"{name} not implemented on that platform");
    private static bool NotOnCurrentPlatform([CallerMemberName] string name = "") => Note($"{name} Not implemented on current platform");

    /// <summary>
    /// Returns nothing, unlike the helpers above, so it can stand behind void methods only.
    /// </summary>
    private static void NoAnalytics([CallerMemberName] string name = "") =>
        PMLogger.LogWarning($"Method {name} IS NOT IMPLEMENTED ON THIS PLATFORM");

    /// <summary>
    /// The name is handed on explicitly; otherwise the compiler would fill in "NoText" and the log
    /// would lose the real caller.
    /// </summary>
    private static string NoText([CallerMemberName] string name = "")
    {
        NotForThisPlatform(name);
        return "";
    }

    /// <summary>
    /// For queries whose answer is not a plain false: the caller picks the value, so
    /// MethodMissing(0) logs the warning and returns 0.
    /// </summary>
    private static T MethodMissing<T>(T answer, [CallerMemberName] string name = "")
    {
        PMLogger.LogWarning($"METHOD {name} IS NOT IMPLEMENTED");
        return answer;
    }

    /// <summary>Logs a line and answers false, as every query does that a platform lacks.</summary>
    protected static bool Note(LogText line)
    {
        PMLogger.Log(line);
        return false;
    }
}
