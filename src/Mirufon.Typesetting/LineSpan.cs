namespace Mirufon.Typesetting;

/// <summary>
/// One line as a range of characters [Start, End) (the line feed excluded). Forced means the line
/// had to break where no break is allowed, e.g. inside a word too long for the width.
/// </summary>
internal readonly record struct LineSpan(int Start, int End, bool Forced);
