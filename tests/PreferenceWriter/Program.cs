// Saves preferences in the folder given until it is killed. Each save holds one number twice, far apart.
using System.Diagnostics;

// A writer whose test has gone ends by itself after as long as a test waits for anything.
var clock = Stopwatch.StartNew();
using var app = new Application(new RunOptions { DataFolder = args[0], StartTime = default });
for (var round = 0; clock.Elapsed < TimeSpan.FromMinutes(2); round++)
{
    var number = Preferences.GetInt("number") + 1;
    Preferences.SetInt("number", number);
    Preferences.SetString("copy", new string('.', 100_000) + number);
    Preferences.Save();
    if (round == 0)
        Console.WriteLine(number);
}
