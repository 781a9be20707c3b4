using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Input;

// A device read once per frame: what it held, and the presses counted since the last read.
public class PointerReaderTests
{
    // One read per frame: (held now, presses since the last read) -> what the game sees that frame.
    public static TheoryData<string, (bool held, int presses)[], string> Sequences => new()
    {
        { "a click over three frames", [(true, 1), (true, 0), (false, 0)], "down,held,up" },
        { "a click within one frame", [(false, 1), (false, 0)], "down,up" },
        { "two quick clicks in following frames", [(false, 1), (false, 1), (false, 0), (false, 0)], "down,up,down,up" },
        { "a quick click and then a held press", [(false, 1), (true, 1), (true, 0), (false, 0)], "down,held,held,up" },
        { "a held press counted again while held", [(true, 1), (true, 1), (false, 0)], "down,held,up" },
        { "nothing", [(false, 0), (false, 0)], "none,none" },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void EveryPressReachesTheGame(string name, (bool held, int presses)[] reads, string expected)
    {
        Assert.NotEmpty(name);
        using var host = new HeadlessHost();
        var reader = new PointerReader();
        var seen = new List<string>();
        foreach (var (held, presses) in reads)
        {
            reader.Read(host.Loop.Input, new Vector2(5, 5), held, presses);
            host.RunFrame();
            seen.Add(Engine.Input.GetMouseButtonDown(0) ? "down" : Engine.Input.GetMouseButtonUp(0) ? "up" : Engine.Input.GetMouseButton(0) ? "held" : "none");
        }
        Assert.Equal(expected, string.Join(",", seen));
    }
}
