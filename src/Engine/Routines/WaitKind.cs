namespace Keltrava.Engine.Routines;

/// <summary>The point of the frame at which a wait is looked at.</summary>
internal enum WaitKind
{
    Update,
    FixedStep,
    EndOfFrame,
}
