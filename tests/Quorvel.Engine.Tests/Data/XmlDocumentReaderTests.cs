/*
 * Checks XmlDocumentReader, which loads XML text into a document that can be searched by tag name
 * or XPath. Load gives null for text it will not accept, so the tests that expect a document use
 * the null-forgiving operator. The queries are tolerant as well: a missing node or a bad path
 * gives null or an empty list.
 */
namespace Quorvel.Engine.Tests.Data;

public class XmlDocumentReaderTests
{
    /// <summary>
    /// The raw string drops the indentation shared with its closing quotes, so the text begins
    /// directly with the XML declaration. That matters because XML allows nothing before a
    /// declaration, not even spaces.
    /// </summary>
    private const string Geocode = """
        <?xml version="1.0" encoding="UTF-8"?>
        <GeocodeResponse>
          <status>OK</status>
          <result>
            <type>street_address</type>
            <address_component>
              <long_name>Madrid</long_name>
              <short_name>Madrid</short_name>
              <type>locality</type>
            </address_component>
            <address_component>
              <long_name>Spain</long_name>
              <short_name>ES</short_name>
              <type>country</type>
              <type>political</type>
            </address_component>
          </result>
          <result><address_component kind="second"><short_name>XX</short_name></address_component></result>
        </GeocodeResponse>
        """;

    [Fact]
    public void ElementsAreFoundByTagNameAndPath()
    {
        var doc = XmlDocumentReader.Load(Geocode)!;

        Assert.Equal("OK", doc.GetElementsByTagName("status")[0].InnerText);
        Assert.Equal(2, doc.GetElementsByTagName("result").Count);
        Assert.Equal("GeocodeResponse", doc.DocumentElement!.Name);
        // The predicate holds if any type child equals 'country', so a component that also has the
        // type 'political' still matches.
        Assert.Equal("ES", doc.InnerText("//address_component[type='country']/short_name"));
        Assert.Equal(["Madrid", "ES", "XX"], doc.SelectNodes("//short_name").Select(n => n.InnerText));
        // XPath positions start at 1, so result[2] is the second result, whereas the indexers on
        // node lists start at 0.
        Assert.Equal("second", doc.Attribute("//result[2]/address_component", "kind"));
        Assert.Null(doc.Attribute("//result[2]/address_component", "missing"));
        Assert.Null(doc.InnerText("//nothing"));
    }

    [Fact]
    public void ChildNodesCanBeWalkedInOrder()
    {
        var doc = XmlDocumentReader.Load(Geocode)!;
        var first = doc.GetElementsByTagName("result")[0];
        var names = first.ChildNodes.Cast<System.Xml.XmlNode>().Select(n => n.Name).ToArray();
        // The indentation between the elements does not appear as nodes, so index 1 below is the
        // first address_component.
        Assert.Equal(["type", "address_component", "address_component"], names);
        Assert.Equal("locality", first.ChildNodes[1]!.LastChild!.FirstChild!.Value);
    }

    [Fact]
    public void PredefinedEntitiesAndCharacterReferencesStillWork()
    {
        var doc = XmlDocumentReader.Load("<r a=\"&quot;x&quot;\">Caf&#233; &amp; t&lt;e&gt;</r>")!;
        Assert.Equal("Café & t<e>", doc.InnerText("/r"));
        Assert.Equal("\"x\"", doc.Attribute("/r", "a"));
    }

    /// <summary>
    /// The fourth case has two well-formed elements but no single root, which XML does not allow.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not xml")]
    [InlineData("<a><b></a>")]
    [InlineData("<a></a><b></b>")]
    [InlineData(null)]
    public void MalformedTextGivesNoDocument(string? xml) => Assert.Null(XmlDocumentReader.Load(xml));

    /// <summary>
    /// Each text is refused for its document type, even the last, whose root uses no entity. In the
    /// second, b would expand to ten copies of a, 100 characters in all.
    /// </summary>
    [Theory]
    [InlineData("<!DOCTYPE r [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><r>&x;</r>")]
    [InlineData("<!DOCTYPE r [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]><r>&b;</r>")]
    [InlineData("<!DOCTYPE r SYSTEM \"http://127.0.0.1:1/evil.dtd\"><r/>")]
    public void DocumentTypesAndEntitiesAreRefused(string xml) => Assert.Null(XmlDocumentReader.Load(xml));

    [Fact]
    public void ABadPathGivesNothingInsteadOfThrowing()
    {
        var doc = XmlDocumentReader.Load("<r><s>1</s></r>")!;
        Assert.Null(doc.SelectSingleNode("//s[("));
        Assert.Empty(doc.SelectNodes("]]"));
        Assert.Equal("1", doc.InnerText("/r/s"));
    }
}
