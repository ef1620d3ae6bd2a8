namespace Keltrava.Engine.Routines;

/// <summary>Something that a routine can wait for.</summary>
public interface IPending
{
    bool IsDone { get; }
}
