using Keltrava.Engine.Theme;
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Touches;

namespace Keltrava.Framework.Promo.InteractiveIcons;

/// <summary>The object of an icon, which has no size until it is given an app.</summary>
public static class InteractiveIconTemplate
{
    internal const string Path = "PluginManager/InteractiveIcons/InteractiveIcon";

    /// <summary>The picture's width at scale 1.</summary>
    internal const float Size = 128;

    private const float Radius = 30;

    /// <summary>The tag stays inside the picture: a row of icons stands on the screen's edge, which would cut off anything below.</summary>
    private const float TagInset = 5;

    private static readonly Vector2 TagSize = new(76, 34);

    /// <summary>An icon of this width for a scene, which registers it by its id.</summary>
    public static SceneObject SceneIcon(int id, float width)
    {
        var icon = Build($"InteractiveIcon{id}", width / Size, new PMSceneInteractiveIconButton());
        icon.Require<GameObjectAnimationPMGUI>().sceneIconId = id;
        return icon;
    }

    internal static SceneObject ScreenIcon() => Build("InteractiveIcon", 1).OnLayer(Layers.Overlay);

    private static SceneObject Build(string name, float scale, params ReadOnlySpan<ScenePart> imageParts)
    {
        var observer = new ObserverColliderPMGUI();
        var shadow = Widgets.Shadow(Size, Size, Radius, blur: 16).At(0, -4, 1);
        var image = Widgets.Plate("Image", Size, Size, Color.White, Radius).With(imageParts).With(
            observer,
            new BoxCollider { Size = new Vector3(Size, Size, 0) },
            shadow,
            new SceneObject("Rim", new Sprite { Size = new Vector2(Size + 2), CornerRadius = Radius + 1, RimWidth = 6 }),
            Widgets.Plate("Tag", TagSize.X, TagSize.Y, Palette.Orange, TagSize.Y / 2).With(Widgets.Text("Label", "推荐", 24, Color.White))
                .At(0, (TagSize.Y - Size) / 2 + TagInset));
        image.Add(new Animator(new AnimationState("Nod", 3, share => image.Rotated(0, 0, Nod(share)))));

        var growth = new AnimationDataPMGUI
        {
            animationType = AnimationDataPMGUI.AnimationType.Scale,
            isUsed = true,
            ease = EasePMGUI.EaseOutBack,
            scaleFrom = Vector3.UnitZ,
            scaleTo = new Vector3(scale, scale, 1),
        };
        var animation = new GameObjectAnimationPMGUI
        {
            animationData = [new(), growth, new() { animationType = AnimationDataPMGUI.AnimationType.Rotate }],
            actionOnAwake = GameObjectAnimationPMGUI.ActionOnAwake.Hide,
        };
        return new SceneObject(name, image, animation, new PMInteractiveIconController { colliderPMGUI = observer });
    }

    /// <summary>Degrees: a short wiggle in the last quarter of each loop.</summary>
    private static float Nod(float share)
    {
        var t = Scalar.InverseLerp(0.75f, 1, share);
        return 6 * float.SinPi(t) * float.SinPi(4 * t);
    }
}
