using System.Xml;

namespace Keltrava.Framework.Core.Utilities;

/// <summary>Reading XML that comes from outside.</summary>
public static class XmlExtensions
{
    private const int DeepestNesting = 100;

    /// <summary>A document type declaration is accepted and ignored, so no entity is ever resolved.</summary>
    /// <exception cref="XmlException">The text is not well formed.</exception>
    public static XmlDocument ParseDocument(string text)
    {
        // The document's own operations recurse, so its depth is checked before it is built.
        using (var scout = CreateReader(text))
        {
            while (scout.Read())
            {
                if (scout.Depth > DeepestNesting)
                    throw new XmlException("The document is nested too deeply.");
            }
        }

        using var reader = CreateReader(text);
        var document = new XmlDocument { XmlResolver = null };
        try
        {
            document.Load(reader);
        }
        catch (ArgumentException e)
        {
            // The reader lets some malformed declarations through, such as a version of "1.0e3", that the document refuses.
            throw new XmlException(e.Message, e);
        }
        return document;
    }

    public static XmlReader CreateReader(string text) =>
        XmlReader.Create(new StringReader(text), new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });

    /// <summary>The children without comments, processing instructions and bare text.</summary>
    public static IEnumerable<XmlElement> ChildElements(this XmlNode node) => node.ChildNodes.OfType<XmlElement>();

    public static bool HasAttribute(this XmlNode node, string atr) => node.GetAttribute(atr) is not null;

    public static string? GetAttribute(this XmlNode node, string atr) => node.Attributes?[atr]?.Value;

    public static XmlNode? GetChild(this XmlNode node, string child) => node.GetChildsWithName(child).FirstOrDefault();

    public static List<XmlNode> GetChildsWithName(this XmlNode node, string child) =>
        [.. node.ChildNodes.Cast<XmlNode>().Where(candidate => candidate.Name == child)];
}
