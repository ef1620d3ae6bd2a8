using System.Reflection;
using Keltrava.Framework.Ads;
using Keltrava.Game;
using Keltrava.StandIns.Partner;

namespace Keltrava.Desktop.Tests;

/// <summary>The list of sections against which the program judges a settings file before its run starts is the game's own reading.</summary>
public class SettingsSectionsTests
{
    /// <summary>
    /// Each section on the list is read as the game is installed, as a fault in it shows; and each section that a class of the product
    /// names is on the list, so that no file that the game would read is refused, nor one that it would refuse taken.
    /// </summary>
    [Fact]
    public void The_list_holds_each_section_that_the_game_reads_as_it_is_installed_and_no_other()
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var faults = SettingsSections.All.Select(section =>
        {
            using var app = new Application(new RunOptions
            {
                DataFolder = folder,
                Settings = Settings.Parse($"{{\"{section.Name}\": 5}}"),
                StartTime = DateTimeOffset.UnixEpoch,
            });
            return Record.Exception(GameModule.Install)?.Message;
        }).ToList();
        Directory.Delete(folder, recursive: true);

        Assert.All(SettingsSections.All.Zip(faults), read => Assert.StartsWith($"The settings are not valid: \"{read.First.Name}\" has a fault", read.Second));
        var named = new[] { typeof(Device), typeof(PartnerAds), typeof(AdSettings), typeof(GameModule) }
            .SelectMany(type => type.Assembly.GetTypes())
            .SelectMany(type => type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static))
            .Where(property => property.PropertyType == typeof(SettingsSection))
            .Select(property => (SettingsSection)property.GetValue(null)!);
        Assert.Equal(named.Select(section => section.Name).Order(StringComparer.Ordinal),
            SettingsSections.All.Select(section => section.Name).Order(StringComparer.Ordinal));
    }
}
