/*
 * Keeps the calls of another platform's preferences usable while storing nothing: the writing
 * methods have empty bodies, and the reads return constants or hand back their argument.
 * Availability comes from the nested Cloud, which takes its answer from _IsCloudAvalible when it
 * is constructed and logs it.
 */
namespace Keltrava.Framework.Core.Legacy;

/// <summary>Another platform's cloud-backed preferences. Here they keep nothing, and a read ignores its default.</summary>
public static class AppleTVPrefs
{
    public static bool isAvailable => Application.State<Cloud>().IsAvailable;

    public static void Synchronize() { }
    public static void ResetValues() { }
    public static void DeleteKey(string key) { }
    public static void SetInt(string key, int value) { }
    public static void SetString(string key, string value) { }
    public static void SetFloat(string key, float value) { }
    /// <summary>
    /// Despite its name this overload takes no value and returns 0, so the number of arguments
    /// decides whether a call reads or writes.
    /// </summary>
    public static float SetFloat(string key) => 0;
    public static int GetInt(string key, int defaultValue = 0) => 0;
    public static string GetString(string key, string defaultValue = "") => "";
    public static float GetFloat(string key, float defaultValue) => 0;

    public static bool _IsCloudAvalible() => false;
    public static void _Synchronize() { }
    public static void _ResetAllValues() { }
    public static void _DeletePrefsWithKeyNative(string key) { }
    public static void _SetIntNative(string key, int value) { }
    public static void _SetStringNative(string key, string value) { }
    public static void _SetFloatNative(string key, float value) { }
    /// <summary>
    /// Unlike GetInt, this hands the caller's default back: a default of 5 gives 5 here and 0
    /// there.
    /// </summary>
    public static int _GetIntNative(string key, int defaultValue) => defaultValue;
    public static string _GetStringNative(string key, string defaultValue) => defaultValue;
    public static float _GetFloatNative(string key, float defaultValue) => defaultValue;

    private sealed class Cloud
    {
        public Cloud() => Log.Info("iCloud is " + (IsAvailable ? "avalivble." : " NOT avalible."));

        /// <summary>
        /// The initializer runs before the constructor's body, so the logged line already sees the
        /// answer.
        /// </summary>
        public bool IsAvailable { get; } = _IsCloudAvalible();
    }
}
