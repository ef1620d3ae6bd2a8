/*
 * Makes the advertising pictures of an invented game as textures. Icons hold no text and are
 * painted directly on a canvas of 100 by 100 units. The wide pictures carry text, so Photograph
 * sets their parts before a painted landscape in a temporary scene and captures that through a
 * camera.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Tools.Pictures;

/// <summary>The shapes in which a game is advertised. Icons are square and unrounded: whoever shows one rounds it.</summary>
internal static class Formats
{
    /// <summary>
    /// Makes an icon 192 pixels wide, from 100 units times 1.92.
    /// </summary>
    private const float IconPixelsPerUnit = 1.92f;

    public static Texture Icon(InventedGame game) => Painter.Paint(100, 100, p =>
    {
        PaintLandscape(p, game, 100, 100);
        game.Hero(p);
    }, IconPixelsPerUnit);

    public static Texture AlternativeIcon(InventedGame game) => Painter.Paint(100, 100, p =>
    {
        p.Ink(game.Horizon, game.Sky).Box(50, 50, 104, 104).Ink(Color.White.WithAlpha(0.22f)).Star(50, 50, 90, 30, points: 10);
        game.Hero(p);
    }, IconPixelsPerUnit);

    /// <summary>
    /// Parts are placed from the picture's centre, so x runs from -512 to 512 here; the hero, 224
    /// wide at -350, covers -462 to -238.
    /// </summary>
    public static Texture Banner(InventedGame game) => Photograph(game, 1024, 256,
        Hero(game, 224).At(-350, 0),
        Widgets.OutlinedText("Title", game.Title, 76, align: 0).At(-200, 32),
        Widgets.OutlinedText("Slogan", game.Slogan, 32, align: 0).At(-196, -48),
        Call(220, 80).At(360, 0));

    /// <summary>A banner for the bottom tenth of the screen.</summary>
    public static Texture Strip(InventedGame game) => Photograph(game, 1280, 144,
        Hero(game, 132).At(-450, 0),
        Widgets.OutlinedText("Title", game.Title, 68, align: 0).At(-360, 0),
        Widgets.OutlinedText("Slogan", game.Slogan, 34, align: 0).At(-56, -4),
        Call(250, 88).At(490, 0));

    public static Texture Poster(InventedGame game) => Photograph(game, 960, 540,
        Hero(game, 400).At(-240, 0),
        Widgets.OutlinedText("Title", game.Title, 96).At(210, 96),
        Widgets.OutlinedText("Slogan", game.Slogan, 36).At(210, 0),
        Call(300, 92).At(210, -120));

    /// <summary>
    /// Painted at the resolution it is shown in: size 224 gives 2.24 pixels per unit, hence 224
    /// pixels.
    /// </summary>
    private static SceneObject Hero(InventedGame game, float size) =>
        Widgets.Icon("Hero", Painter.Paint(100, 100, game.Hero, size / 100), size);

    private static SceneObject Call(float width, float height) =>
        Widgets.ButtonFace("Call", width, height, Palette.Green, Icons.Download, "免费下载");

    private static void PaintLandscape(Painter p, InventedGame game, float width, float height)
    {
        // Seeded from the name's letters, so a game gets the same specks in each run; a string's
        // hash code would differ between processes.
        var random = new Random(game.Name.Sum(letter => letter));
        p.Ink(game.Sky, game.Horizon).Box(width / 2, height / 2, width + 4, height + 4).Ink(Color.White.WithAlpha(0.2f));
        // Grows with the aspect ratio to keep the sky evenly filled: 9 specks on a square, 36 at
        // 1024 by 256.
        for (var speck = 0; speck < 9 * width / height; speck++)
            p.Circle(Between(0, 1) * width, Between(0.3f, 1) * height, Between(0.006f, 0.028f) * height);
        // The paler, higher hills come first so that the near ones cover their feet.
        Hills(Color.Lerp(game.Horizon, game.Land, 0.5f), 0.27f, 4);
        Hills(game.Land, 0.15f, 1);

        float Between(float min, float max) => min + (max - min) * random.NextSingle();

        // The function is negative below the crest, which sways by 0.05 of the height around the
        // level: 0.22 to 0.32 for the far hills, within the shape's upper bound of one half.
        // Dividing x by the height keeps the hills' proportions in wide pictures.
        void Hills(Color color, float level, float phase) => p.Ink(color).Shape(Vector2.Zero, new Vector2(width, height / 2), (x, y) =>
            y - height * (level + 0.05f * MathF.Sin(phase + x / height * (3 + phase / 2))));
    }

    /// <summary>Text is drawn only by the renderer, so these pictures are taken of a small scene.</summary>
    private static Texture Photograph(InventedGame game, int width, int height, params ReadOnlySpan<ScenePart> parts)
    {
        // Half the height makes one scene unit one pixel, which the callers' sizes and positions
        // rely on.
        var camera = new Camera { Orthographic = true, OrthographicSize = height / 2f, Background = game.Sky };
        var landscape = Painter.Paint(width, height, p => PaintLandscape(p, game, width, height));
        var set = new SceneObject("Set", new SceneObject("Camera", camera).At(0, 0, -10), Widgets.Icon("Landscape", landscape, height));
        set.With(parts);
        var picture = Screen.Capture(width, height, camera);
        // Comes after the capture, which needs the camera and parts, and keeps this set out of the
        // next picture.
        set.DestroyNow();
        return picture;
    }
}
