/*
 * Opens store pages, web views, popups, prompts and message composers through the platform. The
 * static methods forward to lower-case instance methods if an Instance exists, and those hand the
 * call to Platform. Without an Instance nothing opens, and queries and composers return false or
 * an empty string. Popup and prompt methods return nothing; what the player chose arrives later
 * through the static popup and prompt events of this class.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    public static void DisplayAppInStore(string appId) => Instance?.displayAppInStore(appId);
    /// <summary>
    /// The number of arguments selects the meaning: one is the app alone, two add a banner, three
    /// add a campaign and an affiliate. All are strings, so leaving out the last of three silently
    /// turns the campaign into a banner.
    /// </summary>
    public static void DisplayAppInStore(string appId, string campaignId, string affiliateId) =>
        Instance?.displayAppInStore(appId, campaignId, affiliateId);
    public static void DisplayAppInStore(string appId, string banner) => Instance?.displayAppInStore(appId, banner);
    public static void DisplayAppReviewPage(string appId) => Instance?.displayAppReviewPage(appId);
    public static void RequestReview() => Instance?.requestReview();
    /// <summary>
    /// An empty string stands for a missing Instance, so callers should test for it before sharing
    /// or opening the link.
    /// </summary>
    public static string GetAppLink() => Instance?.getAppLink() ?? "";
    public static void OpenWebView(string url) => Instance?.openWebView(url);
    public static void OpenSupport() => Instance?.openSupport();

    public static void ShowUpdatePopup() => Instance?.showUpdatePopup();
    /// <summary>
    /// Asks only whether the dialog may be shown. ShowRateThisApp does not call it, so a caller
    /// that cares about the answer has to ask first.
    /// </summary>
    public static bool CanShowRateThisApp() => Instance?.canShowRateThisApp() ?? false;
    public static void ShowRateThisApp() => Instance?.showRateThisApp();
    public static void CloseRateThisApp() => Instance?.closeRateThisApp();
    public static void ShowPopup(string title, string message, string[] buttons) => Instance?.showPopup(title, message, buttons);
    /// <summary>
    /// Wraps the single button in an array and goes through the overload above, so the platform
    /// sees one kind of popup and no back button index is given.
    /// </summary>
    public static void ShowPopup(string title, string message, string button) => ShowPopup(title, message, [button]);

    /// <summary>For a popup whose last button accepts an offer, which the back key must never do.</summary>
    public static void ShowPopup(string title, string message, string[] buttons, int backButton) =>
        Instance?.showPopup(title, message, buttons, backButton);
    /// <summary>
    /// Both prompt overloads end in the same instance method, and the length of the placeholder
    /// array, 1 here and 2 below, is the only sign of how many fields are wanted.
    /// </summary>
    public static void ShowPrompt(string title, string message, string placeHolder, bool autocomplete) =>
        Instance?.showPrompt(title, message, [placeHolder], autocomplete);
    public static void ShowPrompt(string title, string message, string placeHolder1, string placeHolder2, bool autocomplete) =>
        Instance?.showPrompt(title, message, [placeHolder1, placeHolder2], autocomplete);

    /// <summary>
    /// False covers a missing Instance as well as the platform's own refusal, so it does not tell a
    /// caller which of the two happened.
    /// </summary>
    public static bool ShowMailComposer(string toAddress, string subject, string text, bool isHTML) =>
        Instance?.showMailComposer(toAddress, subject, text, isHTML) ?? false;
    /// <summary>
    /// Differs from the overload above only in the type of the last argument: a bool says whether
    /// the text is HTML, a string is an image address. Passing "true" in quotes would therefore
    /// choose this one.
    /// </summary>
    public static bool ShowMailComposer(string toAddress, string subject, string text, string imageUrl) =>
        Instance?.showMailComposer(toAddress, subject, text, imageUrl) ?? false;
    /// <summary>
    /// The attachment's three texts come before the address, unlike in the other mail methods where
    /// toAddress is first. Six of the seven arguments are strings, so the compiler will not catch a
    /// wrong order.
    /// </summary>
    public static bool ShowMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML) =>
        Instance?.showMailComposerWithAttachment(filePath, mimeType, fileName, toAddress, subject, body, isHTML) ?? false;
    public static bool ShowSMSComposer(string body) => Instance?.showSMSComposer(body) ?? false;
    /// <summary>
    /// Recipients come first and the body second; the shorter overload gives the platform no
    /// recipients at all.
    /// </summary>
    public static bool ShowSMSComposer(string[] recipients, string body) => Instance?.showSMSComposer(recipients, body) ?? false;
    public static bool IsSMSAvailable() => Instance?.isSMSAvailable() ?? false;
    public static bool IsEmailAvaileable() => Instance?.isEmailAvailable() ?? false;

    public void displayAppInStore(string appId) => Platform.DisplayAppInStore(appId);
    public void displayAppInStore(string appId, string campaignId, string affiliateId) =>
        Platform.DisplayAppInStore(appId, campaignId, affiliateId);
    public void displayAppInStore(string appId, string banner) => Platform.DisplayAppInStore(appId, banner);
    public void displayAppReviewPage(string appId) => Platform.DisplayAppReviewPage(appId);
    public void requestReview() => Platform.RequestReview();
    public string getAppLink() => Platform.GetAppLink();
    public void openWebView(string url) => Platform.OpenWebView(url);
    public void openSupport() => Platform.OpenSupport();

    public void showUpdatePopup() => Platform.ShowUpdatePopup();
    public bool canShowRateThisApp() => Platform.CanShowRateThisApp();
    public void showRateThisApp() => Platform.ShowRateThisApp();
    public void closeRateThisApp() => Platform.CloseRateThisApp();
    public void showPopup(string title, string message, string[] buttons) => Platform.ShowPopup(title, message, buttons);
    /// <summary>
    /// The index is passed on without a check against the length of buttons, so the caller must
    /// keep it in step when buttons are added or reordered.
    /// </summary>
    public void showPopup(string title, string message, string[] buttons, int backButton) => Platform.ShowPopup(title, message, buttons, backButton);
    /// <summary>
    /// Takes the array form only; the split into one or two placeholders exists just in the static
    /// methods. The array's length is not checked here.
    /// </summary>
    public void showPrompt(string title, string message, string[] placeHolders, bool autocomplete) =>
        Platform.ShowPrompt(title, message, placeHolders, autocomplete);

    public bool showMailComposer(string toAddress, string subject, string text, bool isHTML) =>
        Platform.ShowMailComposer(toAddress, subject, text, isHTML);
    public bool showMailComposer(string toAddress, string subject, string text, string imageUrl) =>
        Platform.ShowMailComposer(toAddress, subject, text, imageUrl);
    public bool showMailComposerWithAttachment(
        string filePath, string mimeType, string fileName, string toAddress, string subject, string body, bool isHTML) =>
        Platform.ShowMailComposerWithAttachment(filePath, mimeType, fileName, toAddress, subject, body, isHTML);
    public bool showSMSComposer(string body) => Platform.ShowSMSComposer(body);
    /// <summary>
    /// Kept as a separate platform overload, so a message without recipients is not turned into an
    /// empty or null array on the way.
    /// </summary>
    public bool showSMSComposer(string[] recipients, string body) => Platform.ShowSMSComposer(recipients, body);
    public bool isSMSAvailable() => Platform.IsSMSAvailable();
    public bool isEmailAvailable() => Platform.IsEmailAvaileable();
}
