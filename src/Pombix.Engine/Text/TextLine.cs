namespace Pombix.Engine;

/// <summary>The clusters of one line, and their width in ems without the spaces at the end.</summary>
internal readonly record struct TextLine(int First, int End, float Width);
