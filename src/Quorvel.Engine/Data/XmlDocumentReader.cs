using System.Xml;
using System.Xml.XPath;

namespace Quorvel.Engine;

/// <summary>
/// A parsed XML answer. Document type declarations and external entities are refused, so a server's
/// answer can neither read local files nor blow up into gigabytes; malformed text gives no document.
/// </summary>
public sealed class XmlDocumentReader
{
    public const long MaxCharacters = 4 * 1024 * 1024;

    private readonly XmlDocument document;

    private XmlDocumentReader(XmlDocument document) => this.document = document;

    public XmlElement? DocumentElement => document.DocumentElement;

    /// <summary>The parsed document, or null (with one log line) when the text is not well-formed or declares a DTD.</summary>
    public static XmlDocumentReader? Load(string? xml)
    {
        if (string.IsNullOrWhiteSpace(xml)) return null;
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxCharacters,
            MaxCharactersFromEntities = 0,
            IgnoreProcessingInstructions = true,
            IgnoreComments = true,
        };
        try
        {
            var doc = new XmlDocument { XmlResolver = null };
            using var text = new StringReader(xml);
            using var reader = XmlReader.Create(text, settings);
            doc.Load(reader);
            return new XmlDocumentReader(doc);
        }
        catch (Exception ex) when (ex is XmlException or InvalidOperationException)
        {
            Log.Info($"XML answer could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>Every element with the tag name, in document order.</summary>
    public IReadOnlyList<XmlElement> GetElementsByTagName(string name) =>
        document.GetElementsByTagName(name ?? "").OfType<XmlElement>().ToArray();

    /// <summary>The first node an XPath selects ("/GeocodeResponse/status", "//result"), or null; a bad path gives null.</summary>
    public XmlNode? SelectSingleNode(string xpath)
    {
        try
        {
            return document.SelectSingleNode(xpath ?? "");
        }
        catch (XPathException)
        {
            return null;
        }
    }

    public IReadOnlyList<XmlNode> SelectNodes(string xpath)
    {
        try
        {
            return document.SelectNodes(xpath ?? "")?.Cast<XmlNode>().ToArray() ?? [];
        }
        catch (XPathException)
        {
            return [];
        }
    }

    /// <summary>The inner text of the first node the path selects, or null.</summary>
    public string? InnerText(string xpath) => SelectSingleNode(xpath)?.InnerText;

    /// <summary>An attribute of the first element the path selects, or null.</summary>
    public string? Attribute(string xpath, string attributeName) =>
        SelectSingleNode(xpath) is XmlElement e && e.HasAttribute(attributeName) ? e.GetAttribute(attributeName) : null;
}
