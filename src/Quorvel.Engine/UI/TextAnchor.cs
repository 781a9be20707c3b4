namespace Quorvel.Engine;

/// <summary>Where text (or a layout group's children) sit in a rectangle: row upper/middle/lower, column left/center/right.</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}
