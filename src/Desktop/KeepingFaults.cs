using System.CommandLine;
using System.CommandLine.Invocation;

namespace Keltrava.Desktop;

/// <summary>
/// An answer of the command-line library's that leaves the faults of the line to refuse it, as every other answer does: the library's
/// own clears them, so that it is given whatever else the line holds.
/// </summary>
internal sealed class KeepingFaults(SynchronousCommandLineAction answer) : SynchronousCommandLineAction
{
    public override int Invoke(ParseResult parseResult) => answer.Invoke(parseResult);
}
