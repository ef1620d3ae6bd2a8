/*
 * Lays the flat road, its verges and markings on a bank, and sets a railing along each side.
 * ModelRoad works in distances inland from the bank's edge, which Strip and Railing turn into x
 * through Side, so one set of numbers serves both banks.
 */
using Keltrava.Game.Art.Worlds.Modelling;

namespace Keltrava.Game.Art.Worlds.Terrain;

internal sealed partial class Landscape
{
    private const float RoadHalfWidth = 5.3f;

    /// <summary>
    /// Strips lengthen with distance: 0 to 8, 8 to 16.4, 16.4 to 27.3 and so on.
    /// </summary>
    private void ModelRoad(Bank bank)
    {
        // Each coat lies a hair above the last, and higher in the distance, where depths are coarser.
        for (float from = 0, to = 8; from < River.WorldRadius; (from, to) = (to, to * 1.3f + 6))
        {
            var y = 0.02f + from * from * 1e-6f;
            Strip(from, to, -RoadHalfWidth, RoadHalfWidth, y, geology.Road);
            foreach (var side in (int[])[-1, 1])
            {
                // The front verge starts 1.7 inland, the rear one at the edge.
                Strip(side < 0 ? MathF.Max(from, 1.7f) : from, to, side * RoadHalfWidth, side * (River.Headland - 0.7f), y, geology.Verge);
                if (from < 120)
                    Strip(from, to, side * 4.65f, side * 4.85f, y + 0.02f, geology.Markings);
            }
        }
        for (var along = 1.5f; along < 130; along += 6)
            Strip(along, along + 3, -0.14f, 0.14f, 0.05f, geology.Markings);
        Railing(bank, 6.3f, 60);
        Railing(bank, -6.3f, 60);

        void Strip(float from, float to, float z0, float z1, float y, Color color) =>
            Solid.Patch(bank.Edge + bank.Side * from, bank.Edge + bank.Side * to, z0, z1, y, color);
    }

    private void Railing(Bank bank, float z, float length)
    {
        const float Setback = 2.6f, Height = 0.95f, Bay = 4;
        for (var along = 0f; along <= length; along += Bay)
        {
            var foot = new Vector3(bank.Edge + bank.Side * (Setback + along), 0, z);
            Solid.Block(foot, new Vector3(0.3f, Height + 0.15f, 0.3f), geology.Railing.Shaded(0.85f));
            // One rail spans three bays, centred 6 from its first post. The length should be a
            // multiple of 12, or the last rail overshoots the last post.
            if (along < length && along % (3 * Bay) == 0)
                Solid.Block(foot + new Vector3(bank.Side * Bay * 1.5f, Height - 0.3f, 0), new Vector3(Bay * 3, 0.28f, 0.16f),
                    geology.Railing);
        }
    }
}
