namespace Quorvel.Engine;

/// <summary>A field that a clone does not copy: it starts at its default and <see cref="Component.OnCloned"/> may rebuild it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class CloneIgnoreAttribute : Attribute;
