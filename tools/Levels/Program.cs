using System.CommandLine;
using Keltrava.Tools.Levels.Shots;

return new RootCommand("Works on the game's levels and screens.") { ShotsCommand.Create() }.Parse(args).Invoke();
