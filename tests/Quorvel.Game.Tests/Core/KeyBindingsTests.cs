/*
 * Drives KeyBindings.Remap, ToText and FromText and reads the result from four static fields in
 * Modules, which start as A, D, W and S for left, right, jump and roll. Remap returns false for a
 * refused key and then leaves the four keys as they were. The stored text names the keys in that
 * same order and is taken whole or not at all.
 */
using Quorvel.Engine;

namespace Quorvel.Game.Tests.Core;

// The player's move keys: remapping, what is refused, and the stored text.
public class KeyBindingsTests : SharedStateScope
{
    private static (KeyCode, KeyCode, KeyCode, KeyCode) Keys() => (Modules.keyLeft, Modules.keyRight, Modules.keyJump, Modules.keyRoll);

    [Fact]
    public void A_key_already_on_another_move_swaps_so_no_key_steers_two_ways()
    {
        // A belongs to left, so left receives W, the key that jump gives up.
        Assert.True(KeyBindings.Remap(KeyBindings.Move.jump, KeyCode.A));
        Assert.Equal((KeyCode.W, KeyCode.D, KeyCode.A, KeyCode.S), Keys());

        // Alpha5 is on no move, so nothing is swapped and S simply drops out.
        Assert.True(KeyBindings.Remap(KeyBindings.Move.roll, KeyCode.Alpha5));
        Assert.Equal((KeyCode.W, KeyCode.D, KeyCode.A, KeyCode.Alpha5), Keys());
    }

    [Theory]
    [InlineData(KeyCode.P)]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.LeftArrow)]
    [InlineData(KeyCode.F11)]
    public void Keys_the_game_uses_for_something_else_are_refused(KeyCode key)
    {
        Assert.False(KeyBindings.Remap(KeyBindings.Move.left, key));
        Assert.Equal((KeyCode.A, KeyCode.D, KeyCode.W, KeyCode.S), Keys());
    }

    [Fact]
    public void The_stored_text_reads_back()
    {
        KeyBindings.Remap(KeyBindings.Move.left, KeyCode.J);
        KeyBindings.Remap(KeyBindings.Move.right, KeyCode.L);
        var text = KeyBindings.ToText();
        // Back to the defaults first, so J and L can only come from the text.
        Modules.ResetToDefaults();

        KeyBindings.FromText(text);

        Assert.Equal((KeyCode.J, KeyCode.L, KeyCode.W, KeyCode.S), Keys());
    }

    /// <summary>
    /// The cases are an empty text, three keys instead of four, a key used twice, a refused key, an
    /// unknown name and a number in place of a name. The valid J in front is not applied either.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("J,L,W")]
    [InlineData("J,J,W,S")]
    [InlineData("J,P,W,S")]
    [InlineData("J,Bogus,W,S")]
    [InlineData("8,L,W,S")]
    public void A_damaged_stored_text_leaves_the_defaults(string text)
    {
        KeyBindings.FromText(text);
        Assert.Equal((KeyCode.A, KeyCode.D, KeyCode.W, KeyCode.S), Keys());
    }
}
