namespace Keltrava.Game.Tests.WholeGame;

/// <summary>A player, or a disk, may leave anything in the place of a folder that the game keeps its files in.</summary>
public sealed class FolderObstacleTests(ShowcaseSession session) : IClassFixture<ShowcaseSession>
{
    /// <summary>
    /// For every folder that a session makes, what lies in its place and is no folder is set aside once, and the session goes as it
    /// does when the folder is merely not there: the configuration is kept and applied, the pictures, the consent and the log are
    /// kept, nothing is written through a link, and the next start is quiet.
    /// </summary>
    [Theory]
    [InlineData("FILE", null)]
    [InlineData("PIPE", null)]
    [InlineData("LINK", "nowhere")]
    [InlineData("LINK", "a file")]
    public void What_lies_in_the_place_of_a_folder_of_the_showcase_is_set_aside_once_and_the_session_goes_as_without_it(
        string kind, string? leadingTo)
    {
        Assert.Empty(((string[])["PMXmls/publisher.invalid/configs", "PMResources", "cache/PMLogs", "publisher/consents"]).Except(session.Folders));
        Assert.Contains("PMXmls/publisher.invalid/configs/main.xml", session.Names);
        Assert.NotEmpty(session.Parameters);

        var elsewhere = Directory.CreateTempSubdirectory("keltrava-elsewhere-").FullName;
        var outside = Path.Combine(elsewhere, "target");
        Assert.All(session.Folders, folder =>
        {
            var aside = folder + ".damaged-1";
            using var played = ShowcaseSession.Play(prepare: dataFolder =>
            {
                var place = Path.Combine(dataFolder, folder);
                Directory.CreateDirectory(Path.GetDirectoryName(place)!);
                if (leadingTo == "a file")
                    File.WriteAllText(outside, "the player's");
                Obstacle.Make(place, kind, outside);
            });
            var game = played.Game;

            Assert.Equal([$"{folder} is not a folder and was set aside as {aside}."], game.Errors);
            Assert.Equal(session.Names, ShowcaseSession.NamesIn(game).Except([aside]));
            Assert.Equal(session.Parameters, ShowcaseSession.RemoteParameters);
            Assert.Equal(kind == "LINK" ? outside : null, new FileInfo(Path.Combine(game.Folder, aside)).LinkTarget);
            Assert.Equal(leadingTo == "a file" ? ["target"] : [], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
            Assert.Equal(leadingTo == "a file" ? "the player's" : null, File.Exists(outside) ? File.ReadAllText(outside) : null);

            game.Restart();
            ShowcaseSession.Settle(game);
            Assert.Empty(game.Errors);
            File.Delete(outside);
        });
        Directory.Delete(elsewhere, recursive: true);
    }
}
