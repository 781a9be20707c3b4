/*
 * Checks that input events sent between frames become per-frame state in the static Input class.
 * Tests feed events through the host or its Loop.Input, run a frame, and then read what a game
 * would see during that frame. Down, up and typed text each last a single frame, so the number of
 * RunFrame calls between the checks is part of each test.
 */
using System.Numerics;
using Quorvel.Engine;

namespace Quorvel.Engine.Tests.Input;

public class InputStateTests
{
    [Fact]
    public void PressAndReleaseBetweenTwoFramesStillShowsOneFrameHeld()
    {
        using var host = new HeadlessHost();
        host.Loop.Input.SetKey(KeyCode.Escape, true);
        host.Loop.Input.SetKey(KeyCode.Escape, false);
        host.RunFrame();
        // Engine.Input is written out because plain Input would mean this test namespace. The
        // release that came before the frame is held back to the next one, so the press is not
        // lost.
        Assert.True(Engine.Input.GetKeyDown(KeyCode.Escape));
        host.RunFrame();
        Assert.False(Engine.Input.GetKey(KeyCode.Escape));
        Assert.True(Engine.Input.GetKeyUp(KeyCode.Escape));
        host.RunFrame();
        Assert.False(Engine.Input.GetKeyUp(KeyCode.Escape));
    }

    [Fact]
    public void TypedCharactersShowForOneFrameWithoutControlCharacters()
    {
        using var host = new HeadlessHost();
        foreach (var c in "Añ\b\n1") host.Loop.Input.AddTyped(c);
        host.RunFrame();
        Assert.Equal("Añ1", Engine.Input.inputString);
        host.RunFrame();
        Assert.Equal("", Engine.Input.inputString);
        host.TypeText("ok");
        // No RunFrame is needed between TypeText and this check.
        Assert.Equal("ok", Engine.Input.inputString);
    }

    [Fact]
    public void PointerEdgesLastOneFrameAndPositionFollowsTheDrag()
    {
        using var host = new HeadlessHost();
        host.PointerDown(new Vector2(10, 20));
        host.RunFrame();
        Assert.True(Engine.Input.GetMouseButtonDown(0));
        host.PointerMove(new Vector2(30, 40));
        host.RunFrame();
        Assert.False(Engine.Input.GetMouseButtonDown(0));
        Assert.True(Engine.Input.GetMouseButton(0));
        Assert.Equal(new Vector2(30, 40), Engine.Input.mousePosition);
        host.PointerUp(new Vector2(30, 40));
        host.RunFrame();
        Assert.True(Engine.Input.GetMouseButtonUp(0));
        // A touch still counts during the frame of its release and is gone one frame later.
        Assert.Equal(1, Engine.Input.touchCount);
        host.RunFrame();
        Assert.Equal(0, Engine.Input.touchCount);
    }
}
