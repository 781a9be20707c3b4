/*
 * Checks that Clipboard keeps text itself until a Writer and a Reader are set, and then sends
 * writes and reads through them.
 */
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Device;

public class ClipboardTests
{
    [Fact]
    public void WithoutABackendTheTextIsKeptAndWithOneItGoesThrough()
    {
        var written = new List<string>();
        try
        {
            Clipboard.text = "first";
            Assert.Equal("first", Clipboard.text);
            Clipboard.Writer = written.Add;
            Clipboard.Reader = () => "from the system";
            Clipboard.text = "second";
            Assert.Equal(["second"], written);
            // The reader's text differs from the last one written, which shows that the value does
            // not come from the kept copy.
            Assert.Equal("from the system", Clipboard.text);
        }
        finally
        {
            // The static hooks are cleared before the text, so that the empty string goes to the
            // kept copy and not to the writer.
            Clipboard.Writer = null;
            Clipboard.Reader = null;
            Clipboard.text = "";
        }
    }
}
