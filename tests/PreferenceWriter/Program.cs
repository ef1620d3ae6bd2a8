// Saves preferences in the folder given until it is killed. Each save holds one number twice, far apart.
using var app = new Application(new RunOptions { DataFolder = args[0], StartTime = default });
for (var round = 0; ; round++)
{
    var number = Preferences.GetInt("number") + 1;
    Preferences.SetInt("number", number);
    Preferences.SetString("copy", new string('.', 100_000) + number);
    Preferences.Save();
    if (round == 0)
        Console.WriteLine(number);
}
