/*
 * Names four periodic wave shapes that code can choose between.
 */
namespace Quorvel.Engine;

public enum Waveform
{
    Sine,
    Square,
    Saw,
    Triangle,
}
