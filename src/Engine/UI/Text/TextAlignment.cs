// How a label's lines sit in their box.
namespace Engine.UI;

/// <summary>
/// Horizontal placement of each line. Start and End follow the paragraph's direction (Start is the
/// right edge for Arabic), so one setting serves every language; Left and Right are fixed edges.
/// </summary>
public enum TextAlign { Left, Center, Right, Start, End }

public enum TextVerticalAlign { Top, Middle, Bottom }

/// <summary>
/// The base direction of each paragraph. Auto takes it from the paragraph's first strong letter
/// (Arabic: right to left; Latin or Han: left to right; digits alone: left to right).
/// </summary>
public enum TextDirection { Auto, LeftToRight, RightToLeft }
