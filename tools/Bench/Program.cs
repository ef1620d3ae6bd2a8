/*
 * Runs the benchmarks whose names fit the arguments and prints each figure as soon as it is
 * measured. The exit code is 0 if any figure was printed, and otherwise 2.
 */
using Keltrava.Tools.Bench;

// SettingsBenchmark starts the bench again with this argument, so what follows it is a command and
// not a choice of figures.
if (args is [SettingsBenchmark.PeakArgument, .. var command])
    return SettingsBenchmark.PrintPeak(command);

// Prints one "name value unit" line for each figure. Arguments choose figures by the beginning of their names.
(string Name, Func<IEnumerable<Figure>> Measure)[] benchmarks =
[
    ("memory.peak", FrameBenchmark.Memory), // First, while the process has done nothing else.
    ("start.menu", StartBenchmark.Measure),
    ("step", StepBenchmark.Measure),
    ("fps", FrameBenchmark.Rates),
    ("frame.alloc", FrameBenchmark.Allocation),
    ("frame.cpu", FrameBenchmark.WithoutDrawing),
    ("load", FrameBenchmark.Loading),
    ("memory.headless", MemoryBenchmark.Headless),
    ("memory.play", MemoryBenchmark.InWindow),
    ("settings", SettingsBenchmark.Memory),
];

// Every name begins with the empty text, so no arguments means all benchmarks.
string[] wanted = args.Length > 0 ? args : [""];
var printed = 0;
foreach (var (name, measure) in benchmarks)
{
    // Either may be the longer: "frame" selects frame.alloc and frame.cpu, while "load.level"
    // selects load, whose other figures are then filtered out below.
    if (!wanted.Any(prefix => Begins(name, prefix) || Begins(prefix, name)))
        continue;
    foreach (var figure in measure().Where(figure => wanted.Any(prefix => Begins(figure.Name, prefix))))
    {
        Console.WriteLine(figure);
        printed++;
    }
}

if (printed > 0)
    return 0;
Console.Error.WriteLine($"No figure has such a name. The benchmarks are: {string.Join(", ", benchmarks.Select(benchmark => benchmark.Name))}.");
return 2;

static bool Begins(string text, string prefix) => text.StartsWith(prefix, StringComparison.Ordinal);
