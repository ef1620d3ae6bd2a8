/*
 * Lists the levels as rows, from which the rest of the class builds the level order, the hint
 * counts and a dictionary for each mode. A row's place decides its level number, and stars,
 * unlocked levels and hints are stored under that number, so moving or inserting a row shifts what
 * players have earned to other levels. Hint files and bridge keys go by the scene's name instead,
 * which must also be unique, as it is the dictionaries' key. The last six rows give no hard
 * thresholds and no easy vehicle, which keeps them out of those two dictionaries; they start at
 * number 33, which ProgressController treats as open.
 */
using static Keltrava.Game.Core.Progress.LevelsConfiguration.Extras;
using Thresholds = (int Gold, int Silver, int Bronze);

namespace Keltrava.Game.Core.Progress;

public static partial class LevelsConfiguration
{
    /// <summary>
    /// Each material is one bit, so Steel | Cables is 1 | 2 = 3, and a further material would need
    /// the next free bit, 4. WoodOnly is the absence of both; HasFlag(WoodOnly) is true for every
    /// value and so cannot serve as a test. The static using above lets the rows name the members
    /// without a prefix, and a private enum would be out of its reach.
    /// </summary>
    [Flags]
    internal enum Extras { WoodOnly = 0, Steel = 1, Cables = 2 }

    /// <summary>In playing order, which is not the order of the numbers in the scenes' names.</summary>
    private static Row[] Table() =>
    [
        new("1City_2.0.0.0", 2, WoodOnly, (670, 740, 800), "SchoolBus", (670, 740, 800), "SUV1"),
        new("2City_3.0.1.0", 2, WoodOnly, (500, 650, 1100), "FireTruck", (500, 650, 1100), "Car2"),
        new("3City_3.1.0.0", 2, WoodOnly, (800, 1000, 1300), "AmericanTruckCisternTrailerShort", (800, 1000, 1200), "SUV2"),
        new("4City_4.0.1.0", 3, WoodOnly, (1000, 1200, 1600), "AmericanTruckFlatTrailer", (1000, 1200, 1500), "Car1"),
        new("5City_5.0.2.0", 3, WoodOnly, (1200, 1750, 2000), "AmericanTruckBoxTrailerShort", (1200, 1400, 1600), "SUV1"),
        new("6City_4.0.0.2", 3, Cables, (1550, 2000, 3100), "SchoolBus", (1850, 2400, 3100), "Car3"),
        new("7City_6.0.1.0", 3, Steel, (2200, 2600, 3200), "AmericanTruckFlatTrailer", (2200, 2400, 2600), "SUV1"),
        new("8City_6.0.2.0", 3, Steel | Cables, (2550, 3000, 3500), "AmericanTruckCisternTrailerShort", (2550, 3000, 3400), "Car2"),
        new("9Waterfall_5.0.1.0", 3, Steel, (1900, 2000, 2250), "AmericanTruckWoodTrailer", (1900, 2000, 2250), "SUV2"),
        new("11Waterfall_5.0.0.4", 3, Steel | Cables, (1900, 2500, 3200), "SchoolBus", (2350, 2600, 2800), "Car2"),
        new("10Waterfall_5.1.0.0", 3, Steel, (2100, 2500, 3000), "AmericanTruckCisternTrailerShort", (2200, 2350, 2500), "SUV1"),
        new("14Waterfall_7.0.1.1", 3, Steel | Cables, (3550, 4100, 5000), "AmericanTruckFlatTrailer", (3800, 4050, 4300), "Car1"),
        new("16Waterfall_7.0.1.0", 3, Steel, (3200, 3930, 4800), "AmericanTruckCisternTrailer", (3200, 3930, 4500), "Car2"),
        new("12Waterfall_6.2.0.0", 3, Steel, (2400, 3000, 3800), "SchoolBus", (2900, 3100, 3300), "SUV2"),
        new("13Waterfall_6.0.2.0", 3, Steel, (2650, 3000, 4000), "AmericanTruckWoodTrailer", (2800, 3300, 3900), "SUV1"),
        new("15Waterfall_7.0.2.0", 3, Steel, (3800, 4300, 5000), "AmericanTruckBoxTrailerShort", (3800, 4300, 4800), "Car1"),
        new("17Canyon_7.0.0.2", 3, Steel | Cables, (3000, 3800, 4400), "FireTruck", (3200, 3700, 4000), "Car2"),
        new("20Canyon_8.0.2.0", 3, Steel, (3200, 3700, 4400), "AmericanTruckCisternTrailer", (3300, 3500, 3900), "SUV2"),
        new("18Canyon_8.0.1.1", 3, Steel | Cables, (2700, 3200, 4000), "AmericanTruckWoodTrailer", (2700, 3100, 3500), "SUV1"),
        new("19Canyon_8.0.2.0", 3, WoodOnly, (2700, 3000, 3300), "SchoolBus", (2650, 2800, 3000), "Car1"),
        new("21Canyon_9.0.2.0", 3, Steel, (3200, 3800, 4600), "AmericanTruckBoxTrailer", (3400, 3800, 4600), "SUV2"),
        new("22Canyon_9.0.0.1", 3, Steel | Cables, (3900, 4300, 4800), "AmericanTruckWoodTrailer", (4200, 4500, 4800), "SUV1"),
        new("23Canyon_9.0.2.0", 3, Steel, (4500, 5100, 5800), "SchoolBus", (5500, 6200, 7300), "Car2"),
        new("24Canyon_9.0.0.2", 3, Steel | Cables, (5000, 5500, 6300), "AmericanTruckWoodTrailer", (5600, 6900, 6300), "Car1"),
        new("28Mountains_10.0.0.2", 3, Steel | Cables, (5300, 5800, 6400), "AmericanTruckFlatTrailer", (5300, 5800, 6400), "SUV2"),
        new("29Mountains_10.2.1.0", 3, Steel | Cables, (4900, 5800, 6500), "AmericanTruckCisternTrailer", (5500, 6000, 6500), "Car1"),
        new("30Mountains_11.0.0.2", 3, Steel | Cables, (5800, 7000, 8500), "AmericanTruckWoodTrailer", (5800, 6750, 8500), "SUV1"),
        new("25Mountains_8.2.0.0", 3, Steel, (5300, 6000, 7000), "AmericanTruckCisternTrailer", (5600, 6000, 7000), "SUV2"),
        new("26Mountains_9.0.2.0", 3, Steel, (5800, 7000, 8700), "AmericanTruckWoodTrailer", (6000, 6700, 7300), "Car2"),
        new("27Mountains_9.0.4.0", 3, Steel, (7700, 8500, 9300), "AmericanTruckBoxTrailer", (8400, 8900, 9300), "SUV1"),
        new("31Mountains_12.0.0.1", 3, Steel | Cables, (6500, 7400, 8500), "AmericanTruckBoxTrailer", (6400, 6800, 8500), "SUV2"),
        new("32Mountains_12.0.4.0", 3, Steel | Cables, (12200, 13500, 15000), "AmericanTruckFlatTrailer", (14400, 16200, 18000), "SUV1"),
        new("33Winter", 2, Steel, (900, 1200, 1800), "Santa"),
        new("34Winter", 2, Steel, (1100, 1500, 2000), "Santa"),
        new("35Winter", 3, Steel, (1700, 2000, 2500), "Santa"),
        new("36Winter", 2, Steel | Cables, (1500, 1800, 2200), "Santa"),
        new("37Winter", 3, Steel | Cables, (1875, 2100, 2600), "Santa"),
        new("38Winter", 2, Steel | Cables, (2500, 2640, 3300), "Santa"),
    ];

    /// <summary>Easy mode differs from normal only in its vehicle, hard mode only in its thresholds.</summary>
    private sealed record Row(
        string Scene, int HintParts, Extras Extras, Thresholds Normal, string Vehicle, Thresholds? Hard = null, string? EasyVehicle = null)
    {
        /// <summary>
        /// The caller picks the thresholds and the vehicle for a mode, while the materials come
        /// from the row and so are the same in each mode. Level 6 has Cables alone, which gives
        /// steelAvailable false and cablesAvailable true. Its normal gold and silver are 1550 and
        /// 2000, so a bridge that costs 1600 earns two stars there, but three in hard mode, where
        /// gold is 1850.
        /// </summary>
        public LevelInfo Info(Thresholds stars, string? vehicle) =>
            new(stars.Gold, stars.Silver, stars.Bronze, Extras.HasFlag(Steel), Extras.HasFlag(Cables), vehicle);
    }
}
