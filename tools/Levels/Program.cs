/*
 * Hands the arguments to the command that they name, and returns its result as the exit code.
 */
using System.CommandLine;
using Keltrava.Tools.Levels;
using Keltrava.Tools.Levels.Checking;
using Keltrava.Tools.Levels.Shots;
using Keltrava.Tools.Levels.Solving;

var commands = new RootCommand("Works on the game's levels and screens.")
{
    CheckCommand.Create(), SolveCommand.Create(), ShotsCommand.Create(), MonkeyCommand.Create(),
};
return commands.Parse(args).Invoke();
