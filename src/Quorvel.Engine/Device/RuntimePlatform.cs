/*
 * Tells Linux, macOS and Windows players apart, with Other besides.
 */
namespace Quorvel.Engine;

public enum RuntimePlatform
{
    LinuxPlayer,
    OSXPlayer,
    WindowsPlayer,
    Other,
}
