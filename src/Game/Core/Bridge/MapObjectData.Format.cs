/*
 * Turns a bridge snapshot into storable text and back. Encode writes each list under its own
 * element, and Decode passes each list's entries to a small reader for their type. Decode judges
 * only the form of the text; whether the lists match in length and the places are usable is left
 * to BuildOn.
 */
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Keltrava.Game.Core.Bridge;

public sealed partial class MapObjectData
{
    private const string RootName = "MapObjectData";

    /// <summary>Reads what <see cref="Encode"/> wrote; null when the text is not such a document.</summary>
    public static MapObjectData? Decode(string text)
    {
        // Bad Base64, malformed XML and unreadable entries all surface as one of the two
        // exceptions caught below, so a single unreadable entry rejects the whole document. Other
        // exceptions, such as that for a null text, pass through.
        try
        {
            var settings = new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };
            using var reader = XmlReader.Create(new MemoryStream(Convert.FromBase64String(text)), settings);
            var root = XElement.Load(reader);
            return root.Name != RootName ? null : new MapObjectData
            {
                pointsData = Read(root, "pointsData", ReadVector),
                constraintData = Read(root, "constraintData", ReadVector),
                constraintTypeData = Read(root, "constraintTypeData", ReadType),
                constraintIsRoadData = Read(root, "constraintIsRoadData", entry => (bool)entry),
                basePoints = Read(root, "basePoints", ReadVector),
            };
        }
        catch (Exception e) when (e is FormatException or XmlException)
        {
            return null;
        }
    }

    /// <summary>The bridge as an XML document in UTF-8, in Base64.</summary>
    public string Encode()
    {
        var root = new XElement(
            RootName,
            new XElement("pointsData", pointsData.Select(WriteVector)),
            new XElement("constraintData", constraintData.Select(WriteVector)),
            new XElement("constraintTypeData", constraintTypeData.Select(type => new XElement("ConstraintType", type))),
            new XElement("constraintIsRoadData", constraintIsRoadData.Select(isRoad => new XElement("boolean", isRoad))),
            new XElement("basePoints", basePoints.Select(WriteVector)));
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(root.ToString(SaveOptions.DisableFormatting)));
    }

    /// <summary>
    /// A missing list reads as empty. Order must be kept, since type and road flag i belong to ends
    /// 2i and 2i + 1. The names of the entries are not checked.
    /// </summary>
    private static List<T> Read<T>(XElement root, string list, Func<XElement, T> read) => [.. root.Elements(list).Elements().Select(read)];

    /// <summary>
    /// A missing coordinate becomes NaN instead of failing. NaN fails each distance comparison in
    /// BuildOn, so only that joint or element is left out and the rest is still built.
    /// </summary>
    private static Vector2 ReadVector(XElement entry) => new((float?)entry.Element("x") ?? float.NaN, (float?)entry.Element("y") ?? float.NaN);

    /// <summary>
    /// TryParse also accepts numbers, so "7" would parse; IsDefined turns it down. The exception
    /// makes Decode return null.
    /// </summary>
    private static ConstraintType ReadType(XElement entry) =>
        Enum.TryParse<ConstraintType>(entry.Value, out var type) && Enum.IsDefined(type) ? type : throw new FormatException("Not a material.");

    private static XElement WriteVector(Vector2 v) => new("Vector2", new XElement("x", v.X), new XElement("y", v.Y));
}
