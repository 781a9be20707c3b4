namespace Quorvel.Engine;

/// <summary>A graphic the pointer may hit, with its rectangle and the clip it was drawn under.</summary>
internal readonly record struct RaycastEntry(Graphic graphic, Rect rect, Rect clip, bool clipped);
