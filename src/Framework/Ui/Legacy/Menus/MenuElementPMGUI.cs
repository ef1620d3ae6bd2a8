/*
 * Looks up the animation and the bounds on its own object, unless they were assigned before. A
 * window calls FindParts on its children as well, so their animations are known even if their own
 * OnCreate has not run yet.
 */
using System.Diagnostics.CodeAnalysis;
using Keltrava.Framework.Ui.Animation;
using Keltrava.Framework.Ui.Placement;

namespace Keltrava.Framework.Ui.Legacy.Menus;

/// <summary>A part of a window that may have an animation of its own.</summary>
public class MenuElementPMGUI : Component
{
    public GameObjectAnimationPMGUI? gameObjectAnimation { get; set; }

    public BoundsObjectPMGUI? boundsObject { get; set; }

    /// <summary>
    /// The attribute lets callers use gameObjectAnimation without a null check once this is true.
    /// </summary>
    [MemberNotNullWhen(true, nameof(gameObjectAnimation))]
    public bool IsAnimationPlayable => gameObjectAnimation is { IsDestroyed: false, IsDefined: true };

    protected override void OnCreate() => FindParts();

    internal void FindParts()
    {
        gameObjectAnimation ??= Object.Get<GameObjectAnimationPMGUI>();
        boundsObject ??= Object.Get<BoundsObjectPMGUI>();
    }
}
