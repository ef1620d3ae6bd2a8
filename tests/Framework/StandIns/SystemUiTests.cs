using Keltrava.StandIns.SystemUi;

namespace Keltrava.Framework.Tests.StandIns;

public sealed class SystemUiTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in the order they are written, so the run exists before the probe is
    /// put into its scene; keep the two in this order.
    /// </summary>
    private readonly RunDriver run = new();
    private readonly GameProbe game = new SceneObject("Game").Add<GameProbe>();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Dialogs_take_turns_keep_input_from_the_game_and_answer_once()
    {
        List<int> answers = [];
        Dialogs.Show("一", "?", ["是", "否"], answers.Add);
        Dialogs.Show("二", "?", ["好"], answers.Add);

        // Neither a tap beside the dialog nor a press on a button that is released elsewhere may
        // answer. Button1 then gives index 1, and the back button dismisses the second dialog.
        run.Tap(new Vector2(5, 5));
        run.Drag(RunDriver.ScreenPositionOf(Scene.Find("Dialog/Button0")!), new Vector2(5, 5));
        Assert.Empty(answers);
        run.Tap("Dialog/Button1");
        run.PressBack();

        Assert.Equal([1, Dialogs.Dismissed], answers);
        Assert.Empty(game.Heard);
        // With both dialogs gone, the same key must reach the game again.
        run.PressBack();
        Assert.Equal(["input"], game.Heard);
    }

    [Fact]
    public void A_prompt_is_typed_into_and_confirmed_or_cancelled()
    {
        List<string[]?> answers = [];
        Dialogs.Prompt("登录", "", ["名字", "代码"], answers.Add);
        // Left puts the caret before the last "a", Backspace removes the "x", and "Ada" remains.
        // Enter moves on to the second field, which has to keep all 80 digits. Home then puts "@"
        // in front of the first name.
        run.Type("Adxa");
        run.PressKey(Key.Left);
        run.PressKey(Key.Backspace);
        run.PressKey(Key.Enter);
        run.Type(new string('7', 80));
        run.Tap("Prompt/Fields/Field0");
        run.PressKey(Key.Home);
        run.Type("@");
        run.Tap("Prompt/Ok");
        Dialogs.Prompt("登录", "", ["名字"], answers.Add);
        run.PressBack();

        Assert.Equal([["@Ada", new string('7', 80)], null], answers);
    }

    [Fact]
    public void Each_sheet_gives_one_pause_and_one_resume_also_when_they_queue()
    {
        // All three are requested before a frame runs, so two have to wait. The first is closed by
        // its button and the others by the back button, and the game must resume between them.
        Sheet.OpenLink("market://details?id=a");
        Sheet.Mail("a@b.invalid", "subject", new string('长', 100_000));
        Sheet.Sms("1;2", "");
        run.Step(3);
        run.Tap("Sheet/Close");
        run.PressBack();
        run.PressBack();

        Assert.Equal(["pause", "resume", "pause", "resume", "pause", "resume"], game.Heard);
        Assert.Equal([SheetKind.Store, SheetKind.Mail, SheetKind.Sms], Sheet.Opened.Select(sheet => sheet.Kind));
    }

    /// <summary>
    /// The scheme is matched without regard to case, and a space in the query does no harm. Other
    /// schemes, bare paths and the empty string are refused, and a refusal must not pause the game
    /// either.
    /// </summary>
    [Theory]
    [InlineData("HTTPS://example.invalid/a?b=c d", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/bin/sh", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void Only_web_and_store_links_open(string url, bool opens)
    {
        Assert.Equal(opens, Sheet.OpenLink(url));
        run.Step();
        Assert.Equal(opens, Application.IsPaused);
    }

    [Fact]
    public void Toasts_follow_one_another_and_go()
    {
        Toasts.Show("first");
        Toasts.Show("second", isLong: true);
        // The extra 0.1 carries the clock just past the first toast. The second began about 0.1
        // before this point, so LongSeconds more is enough to see it off.
        run.Run(Toasts.ShortSeconds + 0.1);
        Assert.Equal("second", Scene.Find("Toast/Text")?.Require<Label>().Text);
        run.Run(Toasts.LongSeconds);
        Assert.Null(Scene.Find("Toast"));
    }

    private sealed class GameProbe : Component
    {
        public List<string> Heard { get; } = [];

        protected override void OnPause(bool paused) => Heard.Add(paused ? "pause" : "resume");

        /// <summary>
        /// Notes a fresh pointer press or the back key once per frame, so an empty list means that
        /// the screens above the game kept the input.
        /// </summary>
        protected override void Update()
        {
            if (Input.PointerPressed || Input.KeyPressed(Key.Back))
                Heard.Add("input");
        }
    }
}
