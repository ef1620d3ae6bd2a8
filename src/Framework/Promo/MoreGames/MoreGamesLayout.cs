using Keltrava.Framework.Ui.Canvases;

namespace Keltrava.Framework.Promo.MoreGames;

/// <summary>Stacks the banner and the list, whose heights change, and fits the window's panel around them.</summary>
internal sealed class MoreGamesLayout(SceneObject panel, SceneObject head, LayoutElement banner, LayoutElement list) : Component, ILayout
{
    private const float TopMargin = 58;
    private const float BottomMargin = 22;
    private const float Gap = 10;

    /// <summary>The heading stands out above the panel, so the panel sits a little low.</summary>
    private const float Centre = -14;

    private float panelHeight;

    public void Arrange()
    {
        var bannerRoom = banner.Height > 0 ? banner.Height + Gap : 0;
        var height = TopMargin + bannerRoom + list.Height + BottomMargin;
        var top = Centre + height / 2;
        head.At(0, top);
        banner.Object.At(0, top - TopMargin);
        list.Object.At(0, top - TopMargin - bannerRoom);

        // The panel is built without height, and each of its layers keeps its own overhang.
        for (var i = 0; i < panel.Children.Count; i++)
            panel.Children[i].Require<Sprite>().Size += new Vector2(0, height - panelHeight);
        panel.At(0, Centre);
        panelHeight = height;
    }
}
