using System.Text;
using Keltrava.Desktop.Tests.Support;

namespace Keltrava.Desktop.Tests;

public class CommandLineTests
{
    [Theory]
    [InlineData("", "display")]
    [InlineData("--frobnicate", "--frobnicate")]
    [InlineData("--size huge", "1280x720")]
    public void Bad_input_gives_one_sentence_and_a_failing_exit(string arguments, string mention)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        using var game = new GameProcess(display: null, ["--data-dir", folder.FullName, .. arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries)]);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        Assert.Contains(mention, Assert.Single(complaint.TrimEnd().Split('\n')));
    }

    /// <summary>
    /// A null text leaves the file out; "FOLDER" puts a folder in its place, "LOOP" a link to itself, "LINK-TO-NOTHING" a link to a name
    /// with nothing at it, "DEEP" objects 65 deep, "SOCKET" a socket, and the kinds of an odd file put one there; "FILE-ON-THE-WAY" names a file in the
    /// file's place, as if it were a folder, "LINK-TO-NOTHING-ON-THE-WAY" one in a link to nothing, and "ENVIRON" a file of the system's
    /// that holds text, though its size reads 0. Any other
    /// text is written a byte for each character, so that é is the byte 0xE9, which UTF-8 does not allow, and ï»¿ the byte order mark.
    /// A name that nothing reads is quoted with its middle cut out, and with a character that is not printable ASCII by its code.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot be read")]
    [InlineData("FOLDER", "is a folder")]
    [InlineData("FILE-ON-THE-WAY", "/settings.json is a file, not a folder.")]
    [InlineData("LOOP", "cannot be read: it is a link that leads round in a loop, or through more links than the system follows.")]
    [InlineData("LINK-TO-NOTHING", "/gone, where no file is.")]
    [InlineData("LINK-TO-NOTHING-ON-THE-WAY", "/gone, where no folder is.")]
    [InlineData("PIPE", "is a pipe, not a file; give the path of a JSON file.")]
    [InlineData("SOCKET", "is a socket, not a file; give the path of a JSON file.")]
    [InlineData("ZERO", "is a device, not a file; give the path of a JSON file.")]
    [InlineData("ENVIRON", "are not valid: the file has a fault on line 1, column 1, at $: ")]
    [InlineData("HUGE", "larger than 64 MiB")]
    [InlineData("", "is empty; give the path of a JSON file.")]
    [InlineData("ï»¿", "is empty; give the path of a JSON file.")]
    [InlineData("{\"device\": ", "line 1")]
    [InlineData("{\"device\": 5}", "\"device\"")]
    [InlineData("{\"ads\": {\"noSuchSetting\": 1}}", "noSuchSetting")]
    [InlineData("{\"devise\": {}}", "\"devise\"")]
    [InlineData("{\"partner\": {\"video\": \"Fil\"}}", "\"partner\" has a fault at $.video: \"Fil\" is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": \"Maybe\"}}", "\"partner\" has a fault at $.video: \"Maybe\" is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": 7}}", "\"partner\" has a fault at $.video: 7 is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": \"2\"}}", "\"partner\" has a fault at $.video: \"2\" is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": true}}", "\"partner\" has a fault at $.video: true is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": null}}", "\"partner\" has a fault at $.video: null is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": [\"Fill\"]}}", "\"partner\" has a fault at $.video: […] is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": \"NoFill, Error\"}}", "\"partner\" has a fault at $.video: \"NoFill, Error\" is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"partner\": {\"video\": \"a_word_that_no_answer_has_and_that_runs_on_past_the_line\"}}", "$.video: \"a_word_that_no_answer_ha…t_runs_on_past_the_line\" is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"device\": {\"reachability\": 42}}", "\"device\" has a fault at $.reachability: 42 is not one of the words None, Carrier, LocalNetwork.")]
    [InlineData("{\"gameServices\": {\"faults\": [\"SignIn\", \"Nope\"]}}", "$.faults[1]: \"Nope\" is not one of the words SignIn, Report, List, Open, Read, Commit.")]
    [InlineData("{\"adNetworks\": {\"scripts\": [{\"load\": 0}]}}", "\"adNetworks\" has a fault at $.scripts[0].load: 0 is not one of the words NoFill, Fill, Error, Silence.")]
    [InlineData("{\"partner\": {\"vidoe\": \"Fill\"}}", "\"partner\" has a fault at $.vidoe: nothing reads the key \"vidoe\"; the keys read are \"video\".")]
    [InlineData("{\"partner\": {\"vi deo\": \"Fill\"}}", "at $['vi deo']: nothing reads the key \"vi deo\"; the keys read are \"video\".")]
    [InlineData("{\"partner\": {\"vi'deo\": \"Fill\"}}", "at $['vi'deo']: nothing reads the key \"vi'deo\"; the keys read are \"video\".")]
    [InlineData("{\"adNetworks\": {\"scripts\": [{}, {\"lod\": \"Fill\"}]}}", "at $.scripts[1].lod: nothing reads the key \"lod\"; the keys read are \"network\", \"format\", \"load\", \"show\".")]
    [InlineData("{\"publisher\": {\"redeemCodes\": {\"CODE\": {\"coins\": \"many\"}}}}", "\"publisher\" has a fault at $.redeemCodes.CODE.coins: \"many\" is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("{\"a_section_that_nothing_reads_and_whose_name_runs_on_past_the_line\": {}}", "section \"a_section_that_nothing_r…e_runs_on_past_the_line\";")]
    [InlineData("{\"ads\": {\"a_setting_that_nothing_reads_and_whose_name_runs_on_past_the_line\": 1}}", "at $.a_setting_that_nothing…e_runs_on_past_the_line: nothing reads the key \"a_setting_that_nothing_r…e_runs_on_past_the_line\"; the keys read are \"trackerUrl\", \"tagFilesUrl\", \"moreGamesUrl\", \"adMobTestDevice\".")]
    [InlineData("ï»¿{\"de\\nvice\": {}}", "section \"de\\nvice\";")]
    [InlineData("{\"framework\": {\"consumer\\u212Aey\": \"x\"}}", "at $.consumer\\u212aey: nothing reads the key \"consumer\\u212aey\"; the keys read are")]
    [InlineData("{\"publisher\": {\"country\": \"CéN\"}}", "holds bytes that are not UTF-8")]
    [InlineData("{\"partner\": {\"video\": {}}}", "\"partner\" has a fault at $.video: {…} is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"device\": {\"memoryMegabytes\": 4.5}}", "\"device\" has a fault at $.memoryMegabytes: 4.5 is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("{\"device\": {\"memoryMegabytes\": 99999999999}}", "at $.memoryMegabytes: 99999999999 is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("{\"device\": {\"memoryMegabytes\": 1e999}}", "at $.memoryMegabytes: 1e999 is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("{\"device\": {\"memoryMegabytes\": \"4096\"}}", "at $.memoryMegabytes: \"4096\" is not a whole number from -2147483648 to 2147483647.")]
    [InlineData("{\"publisher\": {\"delay\": 1e39}}", "\"publisher\" has a fault at $.delay: 1e39 is not a number from -3.4e38 to 3.4e38.")]
    [InlineData("{\"publisher\": {\"failWith\": true}}", "at $.failWith: true is not a whole number from -2147483648 to 2147483647, or null.")]
    [InlineData("{\"device\": {\"hasTouchScreen\": \"yes\"}}", "\"device\" has a fault at $.hasTouchScreen: \"yes\" is not true or false.")]
    [InlineData("{\"device\": {\"model\": 5}}", "\"device\" has a fault at $.model: 5 is not text in quotes.")]
    [InlineData("{\"publisher\": {\"country\": null}}", "\"publisher\" has a fault at $.country: null is not text in quotes.")]
    [InlineData("{\"publisher\": {\"requiredConsents\": \"0\"}}", "\"publisher\" has a fault at $.requiredConsents: \"0\" is not a list.")]
    [InlineData("{\"android\": {\"installedApps\": [\"a\", null]}}", "\"android\" has a fault at $.installedApps[1]: null is not text in quotes.")]
    [InlineData("{\"partner\": \"Fill\"}", "\"partner\" has a fault at $: \"Fill\" is not an object.")]
    [InlineData("{\"publisher\": {\"config\": []}}", "\"publisher\" has a fault at $.config: […] is not an object.")]
    [InlineData("[]", "the file has a fault at $: […] is not an object of sections.")]
    [InlineData("DEEP", "the file has a fault on line 1, column 385, at $.a.a.a.a.a.a.a.a.a.a.a.…a.a.a.a.a.a.a.a.a.a.a.a: objects and lists lie 65 deep here, one in another, where no more than 64 may.")]
    [InlineData("{\"partner\": {\"video\": \" NoFill \"}}", "\"partner\" has a fault at $.video: \" NoFill \" is not one of the words Fill, NoFill, Error.")]
    [InlineData("{\"adNetworks\": {\"Scripts\": [{\"lod\": \"Fill\"}]}}", "at $.Scripts[0].lod: nothing reads the key \"lod\"; the keys read are \"network\", \"format\", \"load\", \"show\".")]
    [InlineData("{\"device\": {\"id\": \"mine\"}}", "\"device\" has a fault at $.id: nothing reads the key \"id\"; the keys read are \"model\",")]
    [InlineData("{\"partner\": {\"video\": \"Maybe\"}, \"partner\": {\"video\": \"Fill\"}}", "the file has a fault at $.partner: the section \"partner\" is given twice.")]
    [InlineData("{\"partner\": {\"video\": \"Fill\", \"vid\\u0065o\": \"Fill\"}}", "\"partner\" has a fault at $.video: the key \"video\" is given twice.")]
    [InlineData("{\"adNetworks\": {\"scripts\": [{\"load\": \"Fill\", \"load\": \"NoFill\"}]}}", "at $.scripts[0].load: the key \"load\" is given twice.")]
    [InlineData("{\"partner\": {\"video\": \"Fill\", \"VIDEO\": \"Fill\"}}", "\"partner\" has a fault at $.VIDEO: the key \"VIDEO\" is given twice.")]
    [InlineData("{\"partner\": {}, \"Partner\": {}}", "the file has a fault at $.Partner: the section \"Partner\" is given twice.")]
    [InlineData("{\"publisher\": {\"redeemCodes\": {\"A\": {\"coins\": 1}, \"B\": {\"coins\": 1, \"coins\": 2}}}}", "at $.redeemCodes.B.coins: the key \"coins\" is given twice.")]
    [InlineData("{\"publisher\": {\"files\": {\"/a\": \"x\", \"/b\": \"y\", \"/a\": \"z\"}}}", "at $.files['/a']: the key \"/a\" is given twice.")]
    public void A_fault_in_the_settings_gives_one_sentence_that_names_the_file(string? settings, string mention)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        var settingsFile = Path.Combine(folder.FullName, "settings.json");
        if (settings == "FOLDER")
            Directory.CreateDirectory(settingsFile);
        else if (settings == "ENVIRON")
            settingsFile = "/proc/self/environ";
        else if (settings == "LOOP")
            File.CreateSymbolicLink(settingsFile, settingsFile);
        else if (settings?.StartsWith("LINK-TO-NOTHING", StringComparison.Ordinal) == true)
        {
            File.CreateSymbolicLink(settingsFile, Path.Combine(folder.FullName, "gone"));
            settingsFile += settings == "LINK-TO-NOTHING-ON-THE-WAY" ? "/x" : "";
        }
        else if (settings == "FILE-ON-THE-WAY")
        {
            File.WriteAllText(settingsFile, "{}");
            settingsFile = Path.Combine(settingsFile, "x");
        }
        else if (settings == "SOCKET")
            Obstacle.Make(settingsFile, "SOCKET");
        else if (settings == "DEEP")
            File.WriteAllText(settingsFile, string.Concat(Enumerable.Repeat("{\"a\": ", 65)) + "1" + new string('}', 65));
        else if (!OddFile.TryMake(settingsFile, settings) && settings is not null)
            File.WriteAllBytes(settingsFile, Encoding.Latin1.GetBytes(settings));
        using var game = new GameProcess(display: null, "--data-dir", folder.FullName, "--settings", settingsFile);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        var sentence = Assert.Single(complaint.TrimEnd().Split('\n'));
        Assert.Contains(mention, sentence);
        Assert.Contains(settingsFile, sentence);
    }

    /// <summary>
    /// A settings file that is refused changes nothing, whichever step finds its fault (the text, a section's reading, a section that
    /// nothing reads), and nor does a start that cannot have its window, whose settings are good or left out: with DISPLAY unset or
    /// naming one where no server runs; on a server that runs without OpenGL ("NO-GLX"); on one that goes away once the start has
    /// connected to it, as one that takes a single connection does ("ONE-CONNECTION"); or on one that refuses the connection, to a
    /// player whose XAUTHORITY holds a wrong key for it ("WRONG-KEY") or none ("NO-KEY"). A data folder that is not there is not made,
    /// and one that holds damaged preferences keeps them as they were, with nothing set aside, mended or backed up beside them, and no
    /// lock made. Each is told in one line: a display that refused is told as such, with the server's reason, never as one not there.
    /// </summary>
    [Theory]
    [InlineData("{\"device\": ", null)]
    [InlineData("{\"partner\": {\"video\": \"Maybe\"}}", null)]
    [InlineData("{\"partnr\": {}}", null)]
    [InlineData(null, null)]
    [InlineData(null, ":4095")]
    [InlineData("{\"partner\": {\"video\": \"NoFill\"}}", null)]
    [InlineData(null, "NO-GLX")]
    [InlineData("{\"partner\": {\"video\": \"NoFill\"}}", "NO-GLX")]
    [InlineData(null, "WRONG-KEY")]
    [InlineData(null, "ONE-CONNECTION")]
    [InlineData(null, "NO-KEY")]
    public void A_refused_settings_file_or_a_display_that_gives_no_window_changes_nothing(string? settings, string? display)
    {
        var (outer, _) = Folders();
        var settingsFile = Path.Combine(outer, "s.json");
        if (settings is not null)
            File.WriteAllText(settingsFile, settings);
        string[] given = settings is null ? [] : ["--settings", settingsFile];
        var absent = Path.Combine(outer, "absent");
        var damaged = Directory.CreateDirectory(Path.Combine(outer, "damaged")).FullName;
        byte[] damage = [.. "{\"ints\":{\"COINS_PP\":"u8, 0xFF, 0x00];
        File.WriteAllBytes(Path.Combine(damaged, "preferences.json"), damage);

        var refusals = new[] { absent, damaged }.Select(folder =>
        {
            var (server, name, environment) = DisplayOf(display, outer);
            using (server)
            {
                using var game = new GameProcess(environment, ["--data-dir", folder, .. given]);
                return (Display: name, Outcome: game.AwaitExit());
            }
        }).ToList();
        var made = Directory.Exists(absent);
        var kept = Directory.GetFileSystemEntries(damaged).Select(Path.GetFileName).ToList();
        var bytes = File.ReadAllBytes(Path.Combine(damaged, "preferences.json"));
        Shell.Require("rm", "-rf", outer);

        foreach (var (name, (exitCode, _, complaint)) in refusals)
        {
            var refusal = settings is not null && !settings.Contains("NoFill", StringComparison.Ordinal) ? $"The settings in {settingsFile} are not valid:"
                : display == "NO-GLX" ? "Keltrava cannot open its window: it needs OpenGL 3.3."
                : display == "ONE-CONNECTION" ? $"Keltrava cannot open its window: the display {name} can no longer be connected to."
                : display is "WRONG-KEY" or "NO-KEY" ? $"Keltrava cannot open its window: the display {name} refused the connection ("
                : NoDisplay;
            Assert.Equal(2, exitCode);
            var line = Assert.Single(complaint.TrimEnd().Split('\n'));
            Assert.StartsWith(refusal, line);
            if (display is "WRONG-KEY" or "NO-KEY")
                Assert.EndsWith("); is XAUTHORITY right?", line);
        }
        Assert.False(made);
        Assert.Equal(["preferences.json"], kept);
        Assert.Equal(damage, bytes);
    }

    /// <summary>
    /// The display that a row names, with what the test started for it, if anything: a server without OpenGL, one that takes a single
    /// connection, or one that lets in only the holders of a key, beside a file of keys in the test's folder that holds another key for
    /// it, or none.
    /// </summary>
    private static (IDisposable? Server, string? Name, (string, string?)[] Environment) DisplayOf(string? display, string folder)
    {
        switch (display)
        {
            case "NO-GLX":
                var withoutGl = new XServer("-extension", "GLX");
                return (withoutGl, withoutGl.Name, [("DISPLAY", withoutGl.Name)]);
            case "ONE-CONNECTION":
                var once = new OneConnection(VirtualDisplay.Name);
                return (once, once.Name, [("DISPLAY", once.Name)]);
            case not ("WRONG-KEY" or "NO-KEY"):
                return (null, display, [("DISPLAY", display)]);
        }

        // The server takes every key in its file, whatever display the file names it for.
        var (keys, players) = (Path.Combine(folder, "server-keys"), Path.Combine(folder, "player-keys"));
        File.WriteAllBytes(keys, []);
        File.WriteAllBytes(players, []);
        Shell.Require("xauth", "-f", keys, "add", ":0", ".", Convert.ToHexString(Guid.NewGuid().ToByteArray()));
        var locked = new XServer("-auth", keys);
        if (display == "WRONG-KEY")
            Shell.Require("xauth", "-f", players, "add", locked.Name, ".", Convert.ToHexString(Guid.NewGuid().ToByteArray()));
        return (locked, locked.Name, [("DISPLAY", locked.Name), ("XAUTHORITY", players)]);
    }

    /// <summary>
    /// Sections, keys and words spelled as they are read, in any case and with escapes, values of their kinds, null where a value may
    /// be left out, and keys of the file's own that differ only in case, are taken: the start goes on, to the display.
    /// </summary>
    [Theory]
    [InlineData("{\"partner\": {\"video\": \"NoFill\"}}")]
    [InlineData("{\"Partner\": {\"VIDEO\": \"fill\"}}")]
    [InlineData("{\"adNetworks\": {\"Scripts\": [{\"Load\": \"FILL\", \"Network\": \"AOL\"}]}}")]
    [InlineData("{\"publisher\": {\"files\": {\"/a\": \"x\", \"/A\": \"y\"}}}")]
    [InlineData("{\"p\\u0061rtner\": {\"vid\\u0065o\": \"\\u0045rror\"}}")]
    [InlineData("{\"devTools\": {\"gestureSequence\": [\"TopLeft\", \"None\"], \"cornerSize\": 0.25}}")]
    [InlineData("{\"adNetworks\": {\"scripts\": [{\"load\": \"Fill\", \"show\": \"Complete\", \"format\": null}]}}")]
    [InlineData("{\"publisher\": {\"redeemCodes\": {\"CODE\": {\"coins\": 5}, \"code\": {\"coins\": 6}}, \"failWith\": null}}")]
    [InlineData("{\"android\": {\"installedApps\": null}, \"device\": {\"memoryMegabytes\": -1, \"hasTouchScreen\": true}}")]
    public void Settings_without_a_fault_are_taken(string settings)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");
        var settingsFile = Path.Combine(folder.FullName, "settings.json");
        File.WriteAllText(settingsFile, settings);
        using var game = new GameProcess(display: null, "--data-dir", folder.FullName, "--settings", settingsFile);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal(2, exitCode);
        Assert.Contains("graphical display", Assert.Single(complaint.TrimEnd().Split('\n')));
    }

    [Fact]
    public void A_display_without_the_OpenGL_version_that_the_game_needs_gives_one_sentence()
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-");

        // The virtual display draws with Mesa, which can be told to offer less.
        using var game = new GameProcess([("DISPLAY", VirtualDisplay.Name), ("MESA_GL_VERSION_OVERRIDE", "2.1")], "--data-dir", folder.FullName);
        var (exitCode, _, complaint) = game.AwaitExit();
        folder.Delete(recursive: true);

        Assert.Equal((2, "Keltrava cannot open its window: it needs OpenGL 3.3."), (exitCode, complaint.TrimEnd()));
    }

    /// <summary>Help answers beside what else is on the line, which it may be asked for because of; the version answers alone.</summary>
    [Theory]
    [InlineData("--help", "--data-dir")]
    [InlineData("--version", "1.0.0")]
    [InlineData("--help extra", "--data-dir")]
    [InlineData("[suggest] --help", "--data-dir")]
    public void Help_and_version_answer_without_a_display(string arguments, string mention)
    {
        using var game = new GameProcess(display: null, arguments.Split(' '));

        var (exitCode, output, _) = game.AwaitExit();
        Assert.Equal((0, true), (exitCode, output.Contains(mention, StringComparison.Ordinal)));
    }

    /// <summary>
    /// The command-line library's own answers and a refusal, with the stream that they go to on a full disk or closed: what cannot be
    /// written is dropped, and the exit is as it would be.
    /// </summary>
    [Theory]
    [InlineData("--help", ">/dev/full", 0)]
    [InlineData("--help", ">&-", 0)]
    [InlineData("--version", ">/dev/full", 0)]
    [InlineData("--version", ">&-", 0)]
    [InlineData("--frobnicate", "2>/dev/full", 2)]
    [InlineData("--frobnicate", "2>&-", 2)]
    public void An_answer_to_a_stream_that_cannot_take_it_is_dropped_and_the_exit_is_kept(string option, string streams, int exit)
    {
        using var game = GameProcess.Run([("DISPLAY", null)], ["bash", "-c", $"exec \"$@\" {option} {streams}", "bash", .. GameProcess.Command]);
        var (exitCode, output, errors) = game.AwaitExit();

        Assert.Equal((exit, ""), (exitCode, streams.StartsWith('>') ? errors : output));
    }

    /// <summary>
    /// A settings file whose name is not UTF-8 is told of as such, not as a file that is not there; one with a true U+FFFD in its name
    /// is looked for as it was given. A relative name counts the working folder's bytes too.
    /// </summary>
    [Theory]
    [InlineData("\\xe9.json", "", "/\uFFFD.json", "cannot be read as it was given: its name is not UTF-8 text (each \uFFFD stands for bytes that are not). Give it a name in UTF-8, or pass another file with --settings.")]
    [InlineData("s.json", "\\xe9", "/\uFFFD/s.json", "cannot be read as it was given: its name is not UTF-8 text (each \uFFFD stands for bytes that are not). Give it a name in UTF-8, or pass another file with --settings.")]
    [InlineData("\\xef\\xbf\\xbd.json", "", "/\uFFFD.json", "cannot be read: Could not find file '{file}'.")]
    public void A_settings_file_whose_name_is_not_text_is_told_of_as_such(string name, string workingFolder, string file, string words)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var start = $"mkdir -p \"$0\"/$'{workingFolder}' && cd \"$0\"/$'{workingFolder}' && exec \"$@\" --data-dir \"$0\"/data --settings " +
            (workingFolder == "" ? $"\"$0\"/$'{name}'" : $"$'{name}'");
        using var game = GameProcess.Run([("DISPLAY", null)], ["bash", "-c", start, folder, .. GameProcess.Command]);
        var (exitCode, _, complaint) = game.AwaitExit();
        Shell.Require("rm", "-rf", folder);

        var shown = folder + file;
        Assert.Equal((2, $"The settings file {shown} {words.Replace("{file}", shown)}"), (exitCode, Assert.Single(complaint.TrimEnd().Split('\n'))));
    }

    /// <summary>
    /// Only the bytes of the option's own argument count, in each spelling: a data folder with a true U+FFFD is taken, and it is the
    /// settings file beside it, whose name is not UTF-8, that is refused.
    /// </summary>
    [Theory]
    [InlineData("--data-dir ")]
    [InlineData("--data-dir=")]
    [InlineData("--data-dir:")]
    public void Only_the_bytes_of_the_option_s_own_argument_count(string spelling)
    {
        var folder = Directory.CreateTempSubdirectory("keltrava-").FullName;
        var start = $"exec \"$@\" {spelling}\"$0\"/a$'\\xef\\xbf\\xbd' --settings \"$0\"/s$'\\xe9'.json";
        using var game = GameProcess.Run([("DISPLAY", null)], ["bash", "-c", start, folder, .. GameProcess.Command]);
        var (exitCode, _, complaint) = game.AwaitExit();
        Shell.Require("rm", "-rf", folder);

        Assert.Equal((2, $"The settings file {folder}/s\uFFFD.json cannot be read as it was given: its name is not UTF-8 text (each \uFFFD " +
            "stands for bytes that are not). Give it a name in UTF-8, or pass another file with --settings."),
            (exitCode, Assert.Single(complaint.TrimEnd().Split('\n'))));
    }

    private const string NoDisplay = "Keltrava needs a graphical display, and none can be opened; is DISPLAY set?";

    /// <summary>
    /// An option that takes a value is given one, the one written: an empty value names nothing, and a value that is one of the
    /// options is one left out. Each is refused in one line, in each spelling, and nothing is made, neither a folder named by what
    /// follows nor the default one. The arguments are words of bash, so that an empty one is as given; {work} is the working folder.
    /// </summary>
    [Theory]
    [InlineData("--data-dir ''", "--data-dir was given no folder: the argument that follows it is empty. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir=", "--data-dir was given no folder: nothing follows its '='. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir:", "--data-dir was given no folder: nothing follows its ':'. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir= --size 640x360", "--data-dir was given no folder: nothing follows its '='. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir: d", "--data-dir was given no folder: nothing follows its ':'. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir", "--data-dir was given no folder: nothing follows it. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir --settings=s.json", "--data-dir was given no folder: --settings=s.json, which follows it, is one of the options. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir -h", "--data-dir was given no folder: -h, which follows it, is one of the options. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir d --settings ''", "--settings was given no file: the argument that follows it is empty. Give the file after it, as in --settings FILE.")]
    [InlineData("--data-dir d --settings=", "--settings was given no file: nothing follows its '='. Give the file after it, as in --settings FILE.")]
    [InlineData("--data-dir d --settings:", "--settings was given no file: nothing follows its ':'. Give the file after it, as in --settings FILE.")]
    [InlineData("--settings= --data-dir d", "--settings was given no file: nothing follows its '='. Give the file after it, as in --settings FILE.")]
    [InlineData("--settings --data-dir d", "--settings was given no file: --data-dir, which follows it, is one of the options. Give the file after it, as in --settings FILE.")]
    [InlineData("--data-dir d --size= 640x360", "--size was given no size: nothing follows its '='. Give the size after it, as in --size WxH.")]
    [InlineData("--data-dir @$'\\xe9'", "Keltrava cannot keep its progress in {work}/@\uFFFD: its name is not UTF-8 text, so it cannot be read as it was given (each \uFFFD stands for bytes that are not). Pass another folder with --data-dir to keep the progress there.")]
    [InlineData("--data-dir --", "--data-dir was given no folder: --, which follows it, ends the options. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--data-dir -- x", "--data-dir was given no folder: --, which follows it, ends the options. Give the folder after it, as in --data-dir DIR.")]
    [InlineData("--settings -- s.json --data-dir d", "--settings was given no file: --, which follows it, ends the options. Give the file after it, as in --settings FILE.")]
    public void A_value_that_is_empty_or_left_out_is_refused_in_one_line_and_nothing_is_made(string arguments, string line)
    {
        var (outer, work) = Folders();
        var (exitCode, _, complaint, made) = StartIn(outer, work, arguments);

        Assert.Equal((2, line.Replace("{work}", work)), (exitCode, Assert.Single(complaint.TrimEnd().Split('\n'))));
        Assert.Equal([work], made);
    }

    /// <summary>
    /// A data folder that cannot be made in a folder that is there is told with the making's own reason, for the tests' user and for a player: a
    /// process's folder in /proc, and /proc itself, make no name in themselves, and say that there is no such name, not that they cannot
    /// be written. A folder on the way is told the same.
    /// </summary>
    [Theory]
    [InlineData("/proc/1/nonexist", "it cannot be made in /proc/1 (No such file or directory).")]
    [InlineData("/proc/nonexist", "it cannot be made in /proc (No such file or directory).")]
    [InlineData("/proc/1/nonexist/deeper", "/proc/1/nonexist is not there, and cannot be made in /proc/1 (No such file or directory).")]
    public void A_folder_that_cannot_be_made_is_told_with_the_making_s_own_reason(string folder, string words)
    {
        using var player = new OrdinaryUser();
        using var ours = new GameProcess(VirtualDisplay.Name, "--data-dir", folder);
        using var players = player.Start(VirtualDisplay.Name, "--data-dir", folder);

        var line = $"Keltrava cannot keep its progress in {folder}: {words} Pass another folder with --data-dir to keep the progress there.";
        foreach (var (exitCode, _, complaint) in new[] { ours.AwaitExit(), players.AwaitExit() })
            Assert.Equal((2, line), (exitCode, Assert.Single(complaint.TrimEnd().Split('\n'))));
    }

    /// <summary>
    /// An argument that nothing takes is refused in one line, and nothing is made: one alone, one beside the version, which answers
    /// alone, one in brackets, which the game takes for no directive wherever it stands, and any after "--", which ends the options,
    /// however it looks. The arguments are words of bash.
    /// </summary>
    [Theory]
    [InlineData("extra", "extra")]
    [InlineData("--version extra", "extra")]
    [InlineData("extra --version", "extra")]
    [InlineData("'[x]' --data-dir d", "[x]")]
    [InlineData("'[suggest]' --data-dir d", "[suggest]")]
    [InlineData("'[suggest]'", "[suggest]")]
    [InlineData("'[diagram]' --data-dir d", "[diagram]")]
    [InlineData("'[suggest:1]' '[x]' --data-dir d", "[suggest:1]")]
    [InlineData("--data-dir d '[suggest]'", "[suggest]")]
    [InlineData("--data-dir d -- x", "x")]
    [InlineData("--data-dir d -- --settings=", "--settings=")]
    [InlineData("--data-dir d -- --data-dir", "--data-dir")]
    [InlineData("--data-dir d -- --size ''", "--size")]
    public void An_argument_that_nothing_takes_is_refused_in_one_line_and_nothing_is_made(string arguments, string argument)
    {
        var (outer, work) = Folders();
        var (exitCode, output, complaint, made) = StartIn(outer, work, arguments);

        Assert.Equal((2, "", $"Unrecognized command or argument '{argument}'; --help lists the options."),
            (exitCode, output, Assert.Single(complaint.TrimEnd().Split('\n'))));
        Assert.Equal([work], made);
    }

    /// <summary>
    /// An option that takes no value, given one written on to it, is refused in one line that says so, and nothing is made: the version
    /// takes none, and a switch none but true or false. The arguments are words of bash.
    /// </summary>
    [Theory]
    [InlineData("--version=1", "--version takes no value, and was given '1'. Give it alone, as in --version.")]
    [InlineData("--version:", "--version takes no value, and was given ''. Give it alone, as in --version.")]
    [InlineData("--data-dir d --verbose=1", "--verbose takes no value but true or false, and was given '1'. Give it alone, as in --verbose.")]
    [InlineData("--fullscreen=maybe --data-dir d", "--fullscreen takes no value but true or false, and was given 'maybe'. Give it alone, as in --fullscreen.")]
    [InlineData("--data-dir d --fullscreen:no", "--fullscreen takes no value but true or false, and was given 'no'. Give it alone, as in --fullscreen.")]
    public void An_option_that_takes_no_value_is_refused_one_in_one_line_and_nothing_is_made(string arguments, string line)
    {
        var (outer, work) = Folders();
        var (exitCode, output, complaint, made) = StartIn(outer, work, arguments);

        Assert.Equal((2, "", line), (exitCode, output, Assert.Single(complaint.TrimEnd().Split('\n'))));
        Assert.Equal([work], made);
    }

    /// <summary>
    /// A name is used as it was given, in each spelling, relative to the working folder, with an "@" at its start, with a true U+FFFD,
    /// and written on to its option where it looks like an option itself: the folder is made at that name, and the start plays (""),
    /// and the settings file is read from it; a file that is not there, or one that is refused, ends the start before any folder is made
    /// (no name made). The file "at" holds "x", which a name read as a file of arguments would give instead; "s.json" holds a section
    /// that nothing reads.
    /// </summary>
    [Theory]
    [InlineData("--data-dir d", "d", "")]
    [InlineData("--data-dir=d", "d", "")]
    [InlineData("--data-dir:d", "d", "")]
    [InlineData("--data-dir=--settings", "--settings", "")]
    [InlineData("--data-dir @at", "@at", "")]
    [InlineData("--data-dir=@at", "@at", "")]
    [InlineData("--data-dir @d", "@d", "")]
    [InlineData("--data-dir @$'\\xef\\xbf\\xbd'", "@\uFFFD", "")]
    [InlineData("--data-dir d --settings s.json", "", "The settings in s.json are not valid: nothing reads a section \"devise\"; ARCHITECTURE.md lists the sections.")]
    [InlineData("--data-dir d --settings=s.json", "", "The settings in s.json are not valid: nothing reads a section \"devise\"; ARCHITECTURE.md lists the sections.")]
    [InlineData("--data-dir d --settings:s.json", "", "The settings in s.json are not valid: nothing reads a section \"devise\"; ARCHITECTURE.md lists the sections.")]
    [InlineData("--data-dir d --settings @at", "", "The settings file @at cannot be read: Could not find file '{work}/@at'.")]
    [InlineData("--data-dir d --settings=--size", "", "The settings file --size cannot be read: Could not find file '{work}/--size'.")]
    [InlineData("--data-dir=--", "--", "")]
    [InlineData("--data-dir '[suggest]'", "[suggest]", "")]
    [InlineData("--data-dir=[x]", "[x]", "")]
    [InlineData("--data-dir d --fullscreen=false --verbose:TRUE --fullscreen=", "d", "")]
    public void A_name_is_used_as_it_was_given(string arguments, string made, string line)
    {
        var (outer, work) = Folders();
        File.WriteAllText(Path.Combine(work, "at"), "x\n");
        File.WriteAllText(Path.Combine(work, "s.json"), "{\"devise\": {}}");
        using var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name), ("XDG_DATA_HOME", Path.Combine(outer, "data"))],
            ["bash", "-c", $"cd \"$0\" && exec \"$@\" {arguments}", work, .. GameProcess.Command]);
        var (exitCode, _, complaint) = PlayedOrRefused(game);
        var entries = Directory.GetFileSystemEntries(work).Select(Path.GetFileName).Order(StringComparer.Ordinal);
        var beside = Directory.GetFileSystemEntries(outer);
        Shell.Require("rm", "-rf", outer);

        Assert.Equal((line == "" ? 0 : 2, line.Replace("{work}", work)), (exitCode, complaint.TrimEnd()));
        Assert.Equal(new[] { made, "at", "s.json" }.Where(name => name != "").Order(StringComparer.Ordinal), entries);
        Assert.Equal([work], beside);
    }

    /// <summary>
    /// A relative name is found in the working folder, and where that has been removed, as when the shell stood in a folder that was
    /// then removed, it is refused in one line that says so: the data folder, the home that the default one is made from, and the
    /// settings file. An absolute name is found as it always is, and the start goes on, to the display. Nothing is made either way. The
    /// variables and arguments are words of bash, in which $0 is the test's folder.
    /// </summary>
    [Theory]
    [InlineData("", "--data-dir D", "Keltrava cannot keep its progress in D: its name is relative, and the working folder that it is relative to has been removed. Pass a folder's full path with --data-dir to keep the progress there.")]
    [InlineData("HOME=relhome", "", "Keltrava cannot keep its progress in relhome/.local/share/Keltrava: its name is relative, as the home that it is made from is, and the working folder that it is relative to has been removed. Pass a folder's full path with --data-dir to keep the progress there.")]
    [InlineData("", "--data-dir \"$0\"/data --settings s.json", "The settings file s.json cannot be read: its name is relative, and the working folder that it is relative to has been removed. Give its full path with --settings.")]
    [InlineData("HOME=relhome", "--data-dir \"$0\"/data --settings \"$0\"/s.json", NoDisplay)]
    public void A_relative_name_in_a_working_folder_that_is_gone_is_refused_in_one_line(string environment, string arguments, string line)
    {
        var (outer, _) = Folders();
        File.WriteAllText(Path.Combine(outer, "s.json"), "{}");
        var start = $"mkdir \"$0\"/q && cd \"$0\"/q && rmdir \"$0\"/q && {environment} exec \"$@\" {arguments}";
        using var game = GameProcess.Run([("DISPLAY", null), ("XDG_DATA_HOME", null)], ["bash", "-c", start, outer, .. GameProcess.Command]);
        var (exitCode, _, complaint) = game.AwaitExit();
        var made = Directory.GetFileSystemEntries(outer, "*", SearchOption.AllDirectories).Select(entry => Path.GetRelativePath(outer, entry));
        Shell.Require("rm", "-rf", outer);

        Assert.Equal((2, line), (exitCode, Assert.Single(complaint.TrimEnd().Split('\n'))));
        Assert.Equal(["s.json", "work"], made.Order(StringComparer.Ordinal));
    }

    /// <summary>
    /// A working folder longer than the system's longest path is read whole, for a relative data folder's bytes: where it holds a true
    /// U+FFFD the data folder is refused only for the length of its path, and where it holds bytes that are not UTF-8, for those.
    /// </summary>
    [Theory]
    [InlineData("\\xef\\xbf\\xbd", "its path is ")]
    [InlineData("\\xe9", "its name is not UTF-8 text")]
    public void A_working_folder_longer_than_the_longest_path_is_read_whole(string bytes, string words)
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-names-").FullName;
        var name = new string('a', 250);
        var start = $"cd \"$0\" && for i in $(seq 17); do mkdir {name} && cd {name}; done && mkdir $'{bytes}' && cd $'{bytes}' && exec \"$@\" --data-dir D";
        using var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)], ["bash", "-c", start, outer, .. GameProcess.Command]);
        var (exitCode, _, complaint) = game.AwaitExit();
        // Too long a path for the base library's listing.
        var made = Shell.Output("find", outer, "-mindepth", "1").Split('\n', StringSplitOptions.RemoveEmptyEntries).Length;
        Shell.Require("rm", "-rf", outer);

        var folder = $"{outer}{string.Concat(Enumerable.Repeat("/" + name, 17))}/\uFFFD/D";
        var sentence = Assert.Single(complaint.TrimEnd().Split('\n'));
        Assert.Equal(2, exitCode);
        Assert.StartsWith($"Keltrava cannot keep its progress in {folder}: {words}", sentence);
        Assert.Equal(18, made);
    }

    /// <summary>
    /// The default folder is checked by the bytes it was made from: XDG_DATA_HOME where it is absolute, and else the home, from HOME
    /// where it is set and not empty, and else from the system's record of the user. A relative XDG_DATA_HOME, which the runtime passes
    /// over, decides nothing, whatever its bytes. The home "h" ends in the bytes given; a home with a true U+FFFD plays, and one that is
    /// not UTF-8 is refused, and nothing is made.
    /// </summary>
    [Theory]
    [InlineData("HOME", "\\xef\\xbf\\xbd", "rel$'\\xe9'", true)]
    [InlineData("HOME", "\\xe9", "rel", false)]
    [InlineData("RECORD", "\\xef\\xbf\\xbd", null, true)]
    [InlineData("RECORD", "\\xe9", null, false)]
    [InlineData("RECORD", "\\xef\\xbf\\xbd", "rel$'\\xe9'", true)]
    [InlineData("RECORD", "\\xe9", "rel", false)]
    [InlineData("EMPTY-HOME", "\\xef\\xbf\\xbd", null, true)]
    [InlineData("EMPTY-HOME", "\\xe9", null, false)]
    public void The_default_folder_is_checked_by_the_bytes_that_it_was_made_from(string home, string bytes, string? dataHome, bool plays)
    {
        Assert.SkipWhen(home != "HOME" && !Environment.IsPrivilegedProcess, "Only root may give a user of its own a home.");
        var outer = Directory.CreateTempSubdirectory("keltrava-names-").FullName;
        var copies = Directory.CreateTempSubdirectory("keltrava-program-").FullName;
        var named = $"\"$0\"/h$'{bytes}'";
        var data = dataHome is null ? "unset XDG_DATA_HOME" : $"export XDG_DATA_HOME={dataHome}";
        var start = $"mkdir {named} && cd \"$0\" && {data} && ";
        string[] program = GameProcess.Command;
        byte[] recordedHome = [.. Encoding.UTF8.GetBytes(outer + "/h"), .. Convert.FromHexString(bytes.Replace("\\x", ""))];
        using var users = home == "HOME" ? null : new RecordedUsers((Recorded.Name, Recorded.Id, recordedHome));
        if (users is null)
        {
            start += $"HOME={named} exec \"$@\"";
        }
        else
        {
            Shell.Require("chmod", "755", outer);
            start += $"mkdir -p {named} && chown {Recorded.Id} {named} && " +
                (home == "RECORD" ? "unset HOME" : "export HOME=") + " && exec \"$@\"";
            program = users.Around(
                ["setpriv", $"--reuid={Recorded.Id}", "--regid=65534", "--clear-groups", "--", .. OrdinaryUser.CopyOfProgram(copies)]);
        }
        using var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name)], ["bash", "-c", start, outer, .. program]);
        var (exitCode, _, complaint) = PlayedOrRefused(game);
        var made = Directory.GetFileSystemEntries(outer, "*", SearchOption.AllDirectories);
        Shell.Require("rm", "-rf", outer, copies);

        var folder = $"{outer}/h\uFFFD/.local/share/Keltrava";
        Assert.Equal(plays ? (0, "") : (2, $"Keltrava cannot keep its progress in {folder}: its name is not UTF-8 text, so it cannot be read " +
            "as it was given (each \uFFFD stands for bytes that are not). Pass another folder with --data-dir to keep the progress there."),
            (exitCode, complaint.TrimEnd()));
        Assert.Equal(plays, made.Contains(folder));
        if (!plays)
            Assert.Single(made);
    }

    /// <summary>
    /// A relative home, in HOME or in the system's record of the user, is held to the working folder's bytes, as a relative --data-dir
    /// is: the working folder "c" ends in the bytes given, and where they are not UTF-8 the start is refused and nothing is made. A user
    /// with no home, HOME neither set nor given in the record, or no record at all, is told so, and to name a folder, which is then taken;
    /// an absolute XDG_DATA_HOME needs no home, and a relative one, which the runtime passes over, is none. HOME and the record's home are null where they are not there; {work} is the working folder.
    /// </summary>
    [Theory]
    [InlineData("relhome", null, "\\xe9", "", NotText)]
    [InlineData(null, null, "\\xe9", "--data-dir relhome/.local/share/Keltrava", NotText)]
    [InlineData("relhome", null, "\\xef\\xbf\\xbd", "", "relhome/.local/share/Keltrava")]
    [InlineData(null, "relhome", "\\xe9", "", NotText)]
    [InlineData("", "relhome", "\\xef\\xbf\\xbd", "", "relhome/.local/share/Keltrava")]
    [InlineData(null, null, "", "", NoHome)]
    [InlineData("", null, "", "", NoHome)]
    [InlineData(null, "", "", "", NoHome)]
    [InlineData("", "", "", "", NoHome)]
    [InlineData(null, null, "", "--data-dir d", "d")]
    [InlineData(null, "", "\\xef\\xbf\\xbd", "--data-dir d", "d")]
    [InlineData(null, null, "", "XDG_DATA_HOME", "data/Keltrava")]
    [InlineData(null, null, "", "XDG_DATA_HOME=data", NoHome)]
    public void A_relative_home_is_held_to_the_working_folder_and_a_missing_one_asks_for_a_folder(string? home, string? recorded, string here,
        string given, string outcome)
    {
        Assert.SkipUnless(Environment.IsPrivilegedProcess, "Only root may start the program as a user of its own.");
        if (Shell.Succeeds("getent", "passwd", $"{Homeless.Id}"))
            throw new InvalidOperationException($"The system has a user {Homeless.Id} already, whom the tests take for one of their own.");
        var outer = Directory.CreateTempSubdirectory("keltrava-names-").FullName;
        var copies = Directory.CreateTempSubdirectory("keltrava-program-").FullName;
        Shell.Require("chmod", "777", outer);
        var environment = (home is null ? "unset HOME" : $"export HOME={home}") + " && " +
            (given == "XDG_DATA_HOME" ? "export XDG_DATA_HOME=\"$0\"/data" : given.StartsWith("XDG_DATA_HOME=", StringComparison.Ordinal)
                ? $"export {given}" : "unset XDG_DATA_HOME");
        var start = $"mkdir \"$0\"/c$'{here}' && chmod 777 \"$0\"/c$'{here}' && cd \"$0\"/c$'{here}' && {environment} && exec \"$@\"";
        using var users = recorded is null ? null : new RecordedUsers((Homeless.Name, Homeless.Id, Encoding.UTF8.GetBytes(recorded)));
        string[] program = ["setpriv", $"--reuid={Homeless.Id}", "--regid=65534", "--clear-groups", "--", .. OrdinaryUser.CopyOfProgram(copies),
            .. given.StartsWith('-') ? given.Split(' ') : []];
        // The graphics library keeps a cache in the home as a window opens, which is none of the data folder's way.
        using var game = GameProcess.Run([("DISPLAY", VirtualDisplay.Name), ("MESA_SHADER_CACHE_DISABLE", "true")],
            ["bash", "-c", start, outer, .. users?.Around(program) ?? program]);
        var (exitCode, _, complaint) = PlayedOrRefused(game);
        var made = Directory.GetFileSystemEntries(outer, "*", SearchOption.AllDirectories);
        Shell.Require("rm", "-rf", outer, copies);

        var work = $"{outer}/c{(here == "" ? "" : "\uFFFD")}";
        var line = outcome switch
        {
            NotText => $"Keltrava cannot keep its progress in {work}/relhome/.local/share/Keltrava: its name is not UTF-8 text, so it cannot be " +
                "read as it was given (each \uFFFD stands for bytes that are not). Pass another folder with --data-dir to keep the progress there.",
            NoHome => "Keltrava cannot keep its progress in /.local/share/Keltrava: it is made from the home, and " +
                $"{(recorded is null ? $"user {Homeless.Id}" : Homeless.Name)} has none, neither in HOME nor in the system's record of the user. " +
                "Pass another folder with --data-dir to keep the progress there.",
            _ => "",
        };
        Assert.Equal((line == "" ? 0 : 2, line), (exitCode, complaint.TrimEnd()));
        var folder = outcome == "data/Keltrava" ? $"{outer}/{outcome}" : $"{work}/{outcome}";
        var below = Path.GetRelativePath(outer, folder).Split('/');
        string[] expected = outcome is NotText or NoHome ? [work]
            : [work, .. below.Select((_, depth) => Path.Combine([outer, .. below[..(depth + 1)]])), Path.Combine(folder, ".lock")];
        var madeHere = made.Where(entry => !entry.StartsWith(folder + "/", StringComparison.Ordinal) || entry == Path.Combine(folder, ".lock"));
        Assert.Equal(expected.Distinct().Order(StringComparer.Ordinal), madeHere.Order(StringComparer.Ordinal));
    }

    private const string NotText = "NOT-TEXT";

    /// <summary>
    /// Ends a start that plays once it holds its data folder and records its start, as a player who closes the window at once; a start
    /// that is refused ends on its own.
    /// </summary>
    private static (int ExitCode, string Output, string Errors) PlayedOrRefused(GameProcess game)
    {
        if (game.AwaitStartRecord() is not null)
            game.Terminate();
        return game.AwaitExit();
    }

    private const string NoHome = "NO-HOME";

    /// <summary>A user of the test's own, with no record or the one that each test gives in the program's record of users.</summary>
    private static (string Name, int Id) Homeless => ("keltrava-homeless", 64992);

    /// <summary>
    /// A start that ends before its record is kept leaves the last record as it was, and nothing in its place or beside it: one that finds
    /// no display, which touches nothing in the folder, and one that a signal ends as soon as it records its start, which ends as closing
    /// the window does.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_start_that_ends_early_leaves_the_record_as_it_was(bool ended)
    {
        var (outer, data) = Folders();
        var record = Path.Combine(data, "start.jitprofile");
        File.WriteAllText(record, "the last start");
        using var game = new GameProcess(ended ? VirtualDisplay.Name : null, "--data-dir", data, "--size", "640x360");
        var recorded = ended && game.AwaitStartRecord() is not null;
        if (recorded)
            game.Terminate();
        var (exitCode, _, complaint) = game.AwaitExit();
        var left = Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order(StringComparer.Ordinal).ToList();
        var kept = File.ReadAllText(record);
        Shell.Require("rm", "-rf", outer);

        Assert.Equal(ended ? (true, 0, "") : (false, 2, NoDisplay), (recorded, exitCode, complaint.TrimEnd()));
        Assert.DoesNotContain("start.jitprofile.tmp", left);
        if (!ended)
            Assert.Equal(["start.jitprofile"], left);
        Assert.Equal("the last start", kept);
    }

    /// <summary>A user of the test's own, whose home each test gives in the program's record of users.</summary>
    private static (string Name, int Id) Recorded => ("keltrava-recorded", 64991);

    /// <summary>
    /// Starts the program without a display in the working folder, with the default folder beside it, and says what it made in the outer
    /// folder, which is then removed.
    /// </summary>
    /// <param name="arguments">Words of bash.</param>
    private static (int ExitCode, string Output, string Errors, string[] Made) StartIn(string outer, string work, string arguments)
    {
        using var game = GameProcess.Run([("DISPLAY", null), ("XDG_DATA_HOME", Path.Combine(outer, "data"))],
            ["bash", "-c", $"cd \"$0\" && exec \"$@\" {arguments}", work, .. GameProcess.Command]);
        var (exitCode, output, complaint) = game.AwaitExit();
        var made = Directory.GetFileSystemEntries(outer, "*", SearchOption.AllDirectories);
        Shell.Require("rm", "-rf", outer);
        return (exitCode, output, complaint, made);
    }

    /// <summary>A folder of the test's own, and an empty working folder in it.</summary>
    private static (string Outer, string Work) Folders()
    {
        var outer = Directory.CreateTempSubdirectory("keltrava-names-").FullName;
        var work = Path.Combine(outer, "work");
        Directory.CreateDirectory(work);
        return (outer, work);
    }
}
