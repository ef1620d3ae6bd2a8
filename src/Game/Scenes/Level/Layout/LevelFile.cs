/*
 * Turns a level's JSON text into a LevelLayout and back. Load fetches the text and hands it to
 * Parse, which first lets the serializer reject a wrong shape and then runs Rules over the values.
 * Both kinds of failure pass through Fault, so they read alike, and only the first one found is
 * reported.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Keltrava.Game.Core.Bridge;

namespace Keltrava.Game.Scenes.Level.Layout;

/// <summary>Reads and checks level files. A fault is an <see cref="InvalidDataException"/> that names the file and the field.</summary>
public static class LevelFile
{
    /// <summary>
    /// Strict on purpose of the checks below: unknown fields, missing constructor parameters and
    /// enum numbers fail. Null elements inside arrays still get through, so Rules tests for them.
    /// </summary>
    private static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        ReadCommentHandling = JsonCommentHandling.Skip,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        WriteIndented = true,
        Converters =
        {
            new JsonStringEnumConverter(allowIntegerValues: false),
            new VectorConverter<Vector2>(2, n => new(n), v => [v.X, v.Y]),
            new VectorConverter<Vector3>(3, n => new(n), v => [v.X, v.Y, v.Z]),
        },
    };

    /// <summary>A text registered as a resource under this path takes the place of the file.</summary>
    public static string PathOf(string sceneName) => $"Levels/{sceneName}.json";

    public static LevelLayout Load(string sceneName) =>
        Parse(sceneName, Resources.LoadText(PathOf(sceneName)) ?? throw new InvalidDataException($"{PathOf(sceneName)} is missing."));

    public static LevelLayout Parse(string sceneName, string json)
    {
        LevelLayout layout;
        try
        {
            // The JSON text "null" deserializes to null; throwing here sends it through the same
            // catch.
            layout = JsonSerializer.Deserialize<LevelLayout>(json, Format) ?? throw new JsonException("It must be an object.");
        }
        catch (JsonException e)
        {
            // A path such as "$.anchors[1].at" becomes "anchors[1].at"; a bare "$" leaves nothing
            // and becomes "the top level".
            throw Fault(sceneName, e.Path?.TrimStart('$', '.') is { Length: > 0 } field ? field : "the top level", e.Message);
        }

        foreach (var (field, holds, rule) in Rules(layout))
        {
            // Throwing here stops the iterator before the next rule runs.
            if (!holds)
                throw Fault(sceneName, field, rule);
        }
        return layout with { Name = sceneName };
    }

    /// <summary>
    /// Name is not written; Parse sets it from the scene name.
    /// </summary>
    public static string Write(LevelLayout layout) => JsonSerializer.Serialize(layout, Format);

    private static InvalidDataException Fault(string sceneName, string field, string reason) =>
        new($"{PathOf(sceneName)} has a fault at {field}: {reason}");

    /// <summary>Lazy, so that each rule may rely on those before it.</summary>
    private static IEnumerable<(string Field, bool Holds, string Rule)> Rules(LevelLayout level)
    {
        yield return ("water", level.Water is < 0 and > -200, "It must lie below the road, by less than 200.");
        // The pattern needs at least two points, which makes the first-point lookup in GapLeft and
        // GapRight valid below.
        foreach (var (field, face) in new[] { ("leftBank", level.LeftBank), ("rightBank", level.RightBank) })
            yield return (field, face is [{ Y: 0 }, .., var foot] && foot.Y < level.Water, "It must run from y = 0 to below the water.");
        yield return ("rightBank", level.GapRight > level.GapLeft, "It must begin to the right of the left bank.");
        foreach (var (i, outline) in level.Ground.Index())
            yield return ($"ground[{i}]", outline is { Length: >= 3 }, "An outline needs three points.");

        yield return ("anchors", level.Anchors.Length >= 2, "A level needs two anchors.");
        foreach (var (i, anchor) in level.Anchors.Index())
        {
            yield return ($"anchors[{i}]", anchor is not null, "It must be an object.");
            // The rule above has already stopped a null anchor.
            var at = anchor!.At;
            yield return ($"anchors[{i}].at", at.X % BridgeLayout.GridStep == 0 && at.Y % BridgeLayout.GridStep == 0,
                "It must lie on the grid.");
            // Looks only at earlier anchors, so of two equal ones the later is named.
            yield return ($"anchors[{i}].at", level.Anchors.Take(i).All(other => other.At != at), "Another anchor is already there.");
        }

        // Half of 150 is 75: with the gap's left edge at -10, start may be -10 but must stay above
        // -85.
        const float Reach = LevelLayout.BankLength / 2;
        yield return ("start", level.GapLeft - level.Start is >= 0 and < Reach, "It must lie on the left bank.");
        yield return ("finish", level.Finish - level.GapRight is >= 0 and < Reach, "It must lie on the right bank.");
        yield return ("camera.position", level.Camera.Position.Z < 0, "The camera must stand at negative z.");
        // Both coordinates must be strictly smaller, so an area without width or height fails.
        yield return ("camera.max", Vector2.LessThanAll(level.Camera.Min, level.Camera.Max), "It must lie above and to the right of min.");
    }
}
