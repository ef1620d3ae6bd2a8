/*
 * Records each request to leave the game and shows it as a card that pauses the game. OpenLink,
 * Share, Mail and Sms pack their arguments into a SheetContent and pass it to Open, which adds it
 * to the run's history, picks the wording by kind and queues the card. Details draws the card's
 * body from the rows that have a value. Only OpenLink can refuse, and a refused link is neither
 * recorded nor shown.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.StandIns.SystemUi;

/// <summary>
/// Stands for leaving the game for the store, the browser, a share target, mail or SMS: the card "Sheet", with the button "Close",
/// shows what would be opened or sent. Nothing leaves the process. Each sheet gives exactly one pause and one resume.
/// </summary>
public static class Sheet
{
    private const float Width = 760;
    private const float Inner = Width - 80;
    private const float PictureHeight = 150;

    /// <summary>Everything that was asked for in this run, in order.</summary>
    public static IReadOnlyList<SheetContent> Opened => Application.State<History>().Sheets;

    /// <summary>Opens a page or, for a market address, the store. False, with no pause, when the address is refused.</summary>
    public static bool OpenLink(string url, Action? closed = null)
    {
        // On a refusal closed is not run, so the caller has to act on the false result.
        if (KindOf(url) is not { } kind)
        {
            Log.Warning("A link was not opened: only http, https and market addresses are.");
            return false;
        }
        Open(new SheetContent(kind, url), closed);
        return true;
    }

    public static void Share(string subject, string text, Texture? picture = null, string via = "", Action? closed = null) =>
        Open(new SheetContent(SheetKind.Share, via, subject, text, Picture: picture), closed);

    public static void Mail(string to, string subject, string body, string attachment = "", Action? closed = null, bool isHtml = false) =>
        Open(new SheetContent(SheetKind.Mail, to, subject, body, attachment, IsHtml: isHtml), closed);

    public static void Sms(string recipients, string body, Action? closed = null) =>
        Open(new SheetContent(SheetKind.Sms, recipients, Text: body), closed);

    /// <summary>
    /// Relative or malformed addresses do not parse and give null, as does any other scheme, such
    /// as "mailto". Uri gives the scheme in lower case, so "HTTPS" matches too.
    /// </summary>
    private static SheetKind? KindOf(string url) => !Uri.TryCreate(url, UriKind.Absolute, out var address) ? null : address.Scheme switch
    {
        "http" or "https" => SheetKind.Link,
        "market" => SheetKind.Store,
        _ => null,
    };

    private static void Open(SheetContent content, Action? closed)
    {
        // Recorded at the request, so Opened also lists a sheet whose card still waits behind
        // another.
        Application.State<History>().Sheets.Add(content);
        var (title, icon, note, target) = content.Kind switch
        {
            SheetKind.Store => ("应用商店", Icons.Cart, "在手机上，这里会打开商店页面。", "地址"),
            SheetKind.Link => ("打开链接", Icons.Globe, "在手机上，这里会打开网页。", "地址"),
            SheetKind.Share => ("分享", Icons.Share, "在手机上，这里会分享以下内容。", "应用"),
            SheetKind.Mail => ("邮件", Icons.Mail, content.IsHtml ? "在手机上，这里会发送以下 HTML 邮件。" : "在手机上，这里会发送以下邮件。", "收件人"),
            _ => ("短信", Icons.Chat, "在手机上，这里会发送以下短信。", "收件人"),
        };
        (string Caption, string Value, float Height)[] all =
        [
            (target, content.Target, content.Kind <= SheetKind.Link ? 96 : 48),
            ("主题", content.Subject, 48),
            ("内容", content.Text, 120),
            ("附件", content.Attachment, 48),
        ];
        // Empty values lose their row, so an SMS shows no subject. The address row is 96 high for
        // Store and Link, which the comparison finds by their place at the start of SheetKind;
        // reordering that enum would change the layout.
        var rows = Array.FindAll(all, row => row.Value.Length > 0);
        // The 24 is 12 of padding above and below. A mail with recipient, subject and text but no
        // attachment or picture needs 48 + 48 + 120 + 24 = 240.
        var height = rows.Sum(row => row.Height) + (content.Picture is null ? 0 : PictureHeight) + 24;

        // The button and the back key both lead to closed, and Card.Close lets only the first of
        // them through. Dismissed is set even when closed is null, because a card without it
        // ignores the back key.
        new Card("Sheet")
        {
            Title = title,
            Icon = icon,
            Message = note,
            Width = Width,
            BodyHeight = height,
            Body = rows.Length > 0 || content.Picture is not null ? () => Details(rows, content.Picture, height) : null,
            Buttons = [new("Close", "返回游戏", Palette.Green, closed)],
            Dismissed = () => closed?.Invoke(),
            PausesGame = true,
        }.Show();
    }

    private static SceneObject Details((string Caption, string Value, float Height)[] rows, Texture? picture, float height)
    {
        var well = Widgets.Plate("Details", Inner, height, Palette.Well);
        var top = height / 2 - 12;
        foreach (var row in rows)
        {
            // Widgets are placed by their centre, so each row steps down half its height here and
            // the whole of it at the end of the loop.
            var y = top - row.Height / 2;
            well.With(
                Widgets.Text("Caption", row.Caption, 22, Palette.Muted, align: 0).At(24 - Inner / 2, y),
                FittedText.Create("Value", row.Value, Inner - 134, row.Height - 8, size: 22, align: 0).At(110 - Inner / 2, y));
            top -= row.Height;
        }
        if (picture is not null)
        {
            // Limits the height so that a wide picture stays within 632 across: one of 1264 by 100
            // is drawn 50 high, while a square one gets the full 140.
            var pictureHeight = MathF.Min(PictureHeight - 10, (Inner - 48) * picture.Height / picture.Width);
            well.With(Widgets.Icon("Picture", picture, pictureHeight).At(0, top - PictureHeight / 2));
        }
        return well;
    }

    /// <summary>
    /// Kept through Application.State rather than in a static field, so the list belongs to the
    /// run.
    /// </summary>
    private sealed class History
    {
        public List<SheetContent> Sheets { get; } = [];
    }
}
