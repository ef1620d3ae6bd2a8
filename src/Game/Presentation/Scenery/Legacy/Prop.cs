using Keltrava.Engine.Splines;

namespace Keltrava.Game.Presentation.Scenery.Legacy;

/// <summary>A piece of the scrolling landscape; its object's name is its kind. Build it from a template, so that it can be copied.</summary>
public sealed class Prop : Component
{
    public Spline? mySpline => Object.Get<Spline>();
    public Spline? landscape { get; set; }

    /// <summary>True while it is in play, false while it waits to be used again.</summary>
    public bool activeProp { get; set; }
}
