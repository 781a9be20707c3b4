using Quorvel.Engine;

namespace Quorvel.Game;

// The in-run item button; the code is what the shared lock of the head-start button looks at.
public partial class ButtonItemBuy : Component
{
    // "headStart" or "scoreBooster".
    public string codeItem = "";
}
