/*
 * Passes configuration, review, game state and device calls to the platform, with static methods
 * going through Instance to their instance counterparts. Nothing is stored at this level. The
 * value after ?? is what a caller gets when there is no manager, so it has to be a sensible answer
 * for a game running without the framework.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    public static void RefreshConfig() => Instance?.refreshConfig();
    public static void RefreshConfig(string configUrl) => Instance?.refreshConfig(configUrl);
    /// <summary>
    /// A bare null argument does not compile, since it fits this overload and the string one
    /// equally well.
    /// </summary>
    public static void RefreshConfig(Dictionary<string, string> config) => Instance?.refreshConfig(config);
    public static bool IsInReview() => Instance?.isInReview() ?? false;
    /// <summary>
    /// The fallback is true, unlike that of the other yes-or-no queries: without a manager the game
    /// is told that it is up to date.
    /// </summary>
    public static bool DoIHaveNewestVersion() => Instance?.doIHaveNewestVersion() ?? true;
    public static bool IsFunctionalityEnable(PMFunctionality functionality) => Instance?.isFunctionalityEnable(functionality) ?? false;
    /// <summary>
    /// Asks the platform a question of its own; the answer is not combined here with IsInReview or
    /// IsFunctionalityEnable.
    /// </summary>
    public static bool IsFunctionalityEnableInReview(PMFunctionality functionality) =>
        Instance?.isFunctionalityEnableInReview(functionality) ?? false;
    public static void ChangeConsents() => Instance?.changeConsents();

    public static void SetGameState(PMGameState state) => Instance?.setGameState(state);
    /// <summary>
    /// Without a manager SetGameState is dropped, so this returns main_menu whatever state was set
    /// before.
    /// </summary>
    public static PMGameState GetGameState() => Instance?.getGameState() ?? PMGameState.main_menu;
    /// <summary>
    /// Independent of SetGameState at this level: neither call makes the other.
    /// </summary>
    public static void SetInGameplay(bool inGameplay) => Instance?.setInGameplay(inGameplay);

    public static string GetDeviceLocalization() => Instance?.getDeviceLocalization() ?? "";
    public static string GetDeviceLanguage() => Instance?.getDeviceLanguage() ?? "";
    public static PMDeviceType GetDeviceType() => Instance?.getDeviceType() ?? PMDeviceType.Unknown;
    public static string GetDeviceTypeString() => Instance?.getDeviceTypeString() ?? "";
    public static bool IsOpenGL2Enabled() => Instance?.isOpenGL2Enabled() ?? false;

    /// <summary>
    /// From here on the calls go straight to Platform, with no fallback values.
    /// </summary>
    public void refreshConfig() => Platform.RefreshConfig();
    public void refreshConfig(string configUrl) => Platform.RefreshConfig(configUrl);
    public void refreshConfig(Dictionary<string, string> config) => Platform.RefreshConfig(config);
    public bool isInReview() => Platform.IsInReview();
    public bool doIHaveNewestVersion() => Platform.DoIHaveNewestVersion();
    public bool isFunctionalityEnable(PMFunctionality functionality) => Platform.IsFunctionalityEnable(functionality);
    public bool isFunctionalityEnableInReview(PMFunctionality functionality) => Platform.IsFunctionalityEnableInReview(functionality);
    public void changeConsents() => Platform.ChangeConsents();

    public void setGameState(PMGameState state) => Platform.SetGameState(state);
    public PMGameState getGameState() => Platform.GetGameState();
    public void setInGameplay(bool inGameplay) => Platform.SetInGameplay(inGameplay);

    public string getDeviceLocalization() => Platform.GetDeviceLocalization();
    public string getDeviceLanguage() => Platform.GetDeviceLanguage();
    public PMDeviceType getDeviceType() => Platform.GetDeviceType();
    public string getDeviceTypeString() => Platform.GetDeviceTypeString();
    public bool isOpenGL2Enabled() => Platform.IsOpenGL2Enabled();
}
