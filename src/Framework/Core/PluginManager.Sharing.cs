/*
 * Opens share panels, exchanges text with the clipboard and sends WhatsApp messages through static
 * calls. They go through Instance to a camel-case twin and then to the Platform method of the same
 * shape. The overloads stay separate all the way down: none fills in a missing title, picture or
 * position for another. With a null Instance no panel opens and the caller is not told.
 */
namespace Keltrava.Framework.Core;

public sealed partial class PluginManager
{
    public static void OpenSharePanel(string[] items) => Instance?.openSharePanel(items);
    public static void OpenSharePanel(string[] items, string mailTitle) => Instance?.openSharePanel(items, mailTitle);
    public static void OpenSharePanel(string[] items, Vector2 position) => Instance?.openSharePanel(items, position);
    public static void OpenSharePanel(string[] items, Texture tex, string mailTitle) => Instance?.openSharePanel(items, tex, mailTitle);
    /// <summary>
    /// Differs from the overload above only in taking one string instead of an array, and the
    /// message is not wrapped in an array here. A literal null as first argument fits both and does
    /// not compile without a cast.
    /// </summary>
    public static void OpenSharePanel(string message, Texture tex, string mailTitle) => Instance?.openSharePanel(message, tex, mailTitle);
    /// <summary>
    /// The title comes before the position here, while in the texture overloads it comes last.
    /// </summary>
    public static void OpenSharePanel(string[] items, string mailTitle, Vector2 position) =>
        Instance?.openSharePanel(items, mailTitle, position);
    public static void OpenShareWithGif(string[] items, string gifPath) => Instance?.openShareWithGif(items, gifPath);
    public static void OpenShareWithGif(string[] items, string gifPath, Vector2 position) =>
        Instance?.openShareWithGif(items, gifPath, position);

    public static void CopyToClipboard(string text) => Instance?.copyToClipboard(text);
    /// <summary>
    /// An empty string can mean an empty clipboard, a null from Platform or no Instance.
    /// </summary>
    public static string PasteFromClipboard() => Instance?.pasteFromClipboard() ?? "";
    public static bool IsWhatsAppAvailable() => Instance?.isWhatsAppAvailable() ?? false;
    /// <summary>
    /// Does not consult IsWhatsAppAvailable and returns nothing, so a caller that needs a fallback
    /// has to ask first.
    /// </summary>
    public static void SendWhatsAppMessage(string message) => Instance?.sendWhatsAppMessage(message);

    public void openSharePanel(string[] items) => Platform.OpenSharePanel(items);
    public void openSharePanel(string[] items, string mailTitle) => Platform.OpenSharePanel(items, mailTitle);
    public void openSharePanel(string[] items, Vector2 position) => Platform.OpenSharePanel(items, position);
    public void openSharePanel(string[] items, Texture tex, string mailTitle) => Platform.OpenSharePanel(items, tex, mailTitle);
    public void openSharePanel(string message, Texture tex, string mailTitle) => Platform.OpenSharePanel(message, tex, mailTitle);
    /// <summary>
    /// Each overload must call the Platform overload with the same parameters; leaving out an
    /// argument would still compile, because shorter forms exist, and would silently lose the title
    /// or position.
    /// </summary>
    public void openSharePanel(string[] items, string mailTitle, Vector2 position) => Platform.OpenSharePanel(items, mailTitle, position);
    public void openShareWithGif(string[] items, string gifPath) => Platform.OpenShareWithGif(items, gifPath);
    public void openShareWithGif(string[] items, string gifPath, Vector2 position) => Platform.OpenShareWithGif(items, gifPath, position);

    public void copyToClipboard(string text) => Platform.CopyToClipboard(text);
    public string pasteFromClipboard() => Platform.PasteFromClipboard();
    public bool isWhatsAppAvailable() => Platform.IsWhatsAppAvailable();
    public void sendWhatsAppMessage(string message) => Platform.SendWhatsAppMessage(message);
}
