/*
 * Holds the settings of one animation preset and has no behaviour of its own. The animation type
 * picks the group that counts: position, scale or rotation. Within a group the from and to sides
 * each have their own type, so one end can be a stored value and the other the object's current
 * one.
 */
using static Keltrava.Framework.Ui.Placement.PlacementManagerPMGUI;

namespace Keltrava.Framework.Ui.Animation;

/// <summary>One preset of an object's animation. Only the values of its own kind are read.</summary>
public sealed class AnimationDataPMGUI
{
    public enum AnimationType { Move, Scale, Rotate }

    public enum PositionType { LocalPosition, CurrentPosition, ScreenEdgeInside, ScreenEdgeOutside, RelativeVector }

    public enum ScaleType { LocalScale, CurrentScale, RelativeScale }

    public enum RotationType { LocalRotation, CurrentRotation }

    public enum ColorType { Color, CurrentColor }

    public enum AlphaType { Alpha, CurrentAlpha }

    /// <summary>
    /// Fixed when the preset is created, unlike the other settings.
    /// </summary>
    public AnimationType animationType { get; init; }
    /// <summary>
    /// Set explicitly, as the enum's zero value would be Linear.
    /// </summary>
    public EasePMGUI ease { get; set; } = EasePMGUI.EaseOutExpo;
    public bool isUsed { get; set; }

    /// <summary>
    /// Unset types take the first member of their enum, here LocalPosition.
    /// </summary>
    public PositionType positionFromType { get; set; }
    public Vector3 positionFrom { get; set; }
    public ScreenEdgePosition positionFromEdge { get; set; }
    public Vector2 edgeMarginFrom { get; set; }
    public PositionType positionToType { get; set; }
    public Vector3 positionTo { get; set; }
    public ScreenEdgePosition positionToEdge { get; set; }
    public Vector2 edgeMarginTo { get; set; }

    /// <summary>Positions are taken relative to the toolkit's camera, and then converted into the parent's space.</summary>
    public bool compensateLocalPosition { get; set; }

    public ScaleType scaleFromType { get; set; }
    /// <summary>
    /// One, not the zero default, which would shrink the object to nothing.
    /// </summary>
    public Vector3 scaleFrom { get; set; } = Vector3.One;
    public ScaleType scaleToType { get; set; }
    public Vector3 scaleTo { get; set; } = Vector3.One;

    public RotationType rotationFromType { get; set; }
    public Vector3 rotationFrom { get; set; }
    public RotationType rotationToType { get; set; }
    public Vector3 rotationTo { get; set; }

    // Stored with a preset, but not animated.
    public ColorType colorFromType { get; set; }
    public Color colorFrom { get; set; } = Color.White;
    public ColorType colorToType { get; set; }
    public Color colorTo { get; set; } = Color.White;
    public AlphaType alphaFromType { get; set; }
    public float alphaFrom { get; set; }
    public AlphaType alphaToType { get; set; }
    public float alphaTo { get; set; } = 1;
    public Material? material { get; set; }
}
