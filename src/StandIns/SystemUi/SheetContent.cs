namespace Keltrava.StandIns.SystemUi;

/// <summary>
/// What a phone would open or send. <paramref name="Target"/> is the address, the recipients or the application shared with;
/// <paramref name="IsHtml"/> says that a mail's text is HTML.
/// </summary>
public sealed record SheetContent(
    SheetKind Kind, string Target, string Subject = "", string Text = "", string Attachment = "", Texture? Picture = null, bool IsHtml = false);
