using Keltrava.Engine.Theme;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Promo.Campaigns.Display;

/// <summary>The display's objects: from front to back the close button, the creative in its frame, and the dimness.</summary>
internal static class CrossPromoTemplate
{
    public const string Path = "PluginManager/CrossPromo/CrossPromo";

    /// <summary>The button takes touches in a much larger square than it fills.</summary>
    private static readonly Texture Cross = Painter.Paint(128, 128, p => p
        .Ink(Palette.Shadow).Circle(64, 60, 38)
        .Ink(Palette.Paper).Circle(64, 64, 38)
        .Ink(Color.Lerp(Palette.Red, Color.White, 0.18f), Palette.Red).Circle(64, 64, 32)
        .Ink(Color.White).Line(8, 52, 52, 76, 76).Line(8, 52, 76, 76, 52), 2);

    public static SceneObject Build()
    {
        var close = Quad("Close", new Sprite { Texture = Cross }).At(0, 0, -2);

        // The interactive icons stand one unit behind the creative, and the dimness has to cover them.
        var dimness = Quad("Dimness", new Sprite { Color = Palette.Scrim }).At(0, 0, 0.5f);
        var creative = Quad("Creative", new Sprite()).With(
            new CreativeFrame(),
            Widgets.Plate("Frame", 1, 1, Palette.Paper).At(0, 0, 0.25f),
            Widgets.Plate("Mark", CreativeFrame.MarkSize.X, CreativeFrame.MarkSize.Y, Palette.Glass, radius: 7)
                .With(Widgets.Text("Label", "广告", 14, Color.White)));
        var display = new PMCrossPromoObject
        {
            getItCollider = creative.Require<ObserverColliderPMGUI>(),
            closeCollider = close.Require<ObserverColliderPMGUI>(),
            dimnessCollider = dimness.Require<ObserverColliderPMGUI>(),
        };
        return new SceneObject("CrossPromo", display, dimness, creative, close).OnLayer(Layers.Overlay);
    }

    private static SceneObject Quad(string name, Sprite picture) =>
        new(name, picture, new BoxCollider { Size = default }, new ObserverColliderPMGUI());
}
