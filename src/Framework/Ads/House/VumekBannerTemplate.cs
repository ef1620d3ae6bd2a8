/*
 * Builds the object tree that VumekBanner drives. The camera sees a height of 2 units, and the
 * screen object is scaled to fill that view, so its children are placed in fractions of the
 * screen. Pictures are composed in pixels and shrunk to a unit square, which carries the collider
 * that taps are tested against. The finished parts are handed to the unit, which compares ray hits
 * with these same objects.
 */
using Keltrava.Engine.Theme;

namespace Keltrava.Framework.Ads.House;

/// <summary>The objects and pictures of the partner brand's ad unit.</summary>
internal static class VumekBannerTemplate
{
    public const string Path = "PluginManager/VumekBannerAll";

    private const string Slogan = "更多好玩的游戏，等你来发现";

    /// <summary>The unit shares its layer with the promotion surfaces, and stands far behind their camera to keep out of its sight.</summary>
    private const float CameraZ = -2000;

    public static SceneObject Build()
    {
        // Lies nearer the camera than the full-screen picture behind it, so a ray meets its
        // collider first. On a 1280 by 720 screen its centre is 70 pixels from the right and top
        // edges.
        var close = Widgets.ButtonFace("CloseButton", 72, 72, Palette.Red, Icons.Close, radius: 36).With(Area(72, 72)).At(570, 290, -1);
        var fullScreen = InPixels("FullScreenBanner", Screen.Size, Vector2.Zero,
            Backdrop(Screen.Width, Screen.Height),
            Widgets.Icon("Icon", Icons.MoreGames, 220).At(0, 130),
            Widgets.OutlinedText("Brand", "Vumek", 96).At(0, -70),
            Widgets.Text("Slogan", Slogan, 36, Color.White).At(0, -180),
            close);
        // The centre (0.5, -0.5) hangs the square below and to the right of its origin, so scaling
        // keeps the top left corner in place.
        var anchor = InPixels("SmallBannerTopLeftPoint", new Vector2(728, 90), new Vector2(0.5f, -0.5f),
            Backdrop(728, 90),
            Widgets.Icon("Icon", Icons.MoreGames, 56).At(-310, 0),
            Widgets.OutlinedText("Brand", "Vumek", 40).At(-190, 0),
            Widgets.Text("Slogan", Slogan, 28, Color.White).At(130, 0));
        // Has no picture: only its Z is read, when a small banner is placed.
        var depth = new SceneObject("SmallBanner").At(0, 0, -1);
        var lights = new Sprite { Color = Color.Clear };
        var screen = new SceneObject("Screen", new Sprite(),
            new SceneObject("Lights", lights), fullScreen.At(0, 0, -2), new SceneObject("TopLeft", depth, anchor).At(-0.5f, 0.5f)).At(0, 0, 10);
        screen.Transform.LocalScale = new Vector3(2f * Screen.Width / Screen.Height, 2, 0.1f);

        var camera = new Camera { Orthographic = true, OrthographicSize = 1, Far = 20, Depth = 90, ShowsFog = false };
        camera.Layers = LayerMask.Of(Layers.Overlay);
        var unit = new VumekBanner
        {
            VumekCamera = camera,
            VumekScreen = screen,
            VumekFullScreenBanner = fullScreen,
            VumekCloseButton = close,
            VumekSmallBanner = depth,
            VumekSmallBannerTopLeftPoint = anchor,
            Lights = lights,

            // With this size the tablet's landscape banner lies centred on the bottom edge.
            actWidth = 768,
            actHeight = 440,
        };
        return new SceneObject("VumekBannerAll", camera, unit, screen).At(0, 0, CameraZ).OnLayer(Layers.Overlay);
    }

    /// <summary>A unit square that takes taps, whose picture is composed in pixels.</summary>
    private static SceneObject InPixels(string name, Vector2 size, Vector2 center, params ReadOnlySpan<ScenePart> picture)
    {
        var art = new SceneObject("Picture", picture).At(center.WithZ(0));
        // A width of 728 pixels becomes 1 unit, so the icon at -310 lands at about -0.43 from the
        // centre.
        art.Transform.LocalScale = (Vector2.One / size).WithZ(1);
        return new SceneObject(name, Area(1, 1, center), art);
    }

    private static BoxCollider Area(float width, float height, Vector2 center = default) =>
        new() { Size = new Vector3(width, height, 0), Center = center.WithZ(0) };

    private static Sprite Backdrop(float width, float height) =>
        new() { Size = new Vector2(width, height), Color = Palette.Purple, BottomColor = Palette.Blue };
}
