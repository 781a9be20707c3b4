/*
 * Weight and slant choices for text, defaulting to Normal.
 */
namespace Quorvel.Engine;

/// <summary>
/// Declaration order makes Bold | Italic (1 | 2) equal BoldAndItalic (3).
/// </summary>
public enum FontStyle { Normal, Bold, Italic, BoldAndItalic }
