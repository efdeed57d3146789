// Puts a child of a VerticalLayoutGroup on one of the group's rows. Children that share a row number
// share a line (a label and its control); a row is as tall as its tallest member, or as preferredHeight
// when that is set. A child without a LayoutElement is left where it is (a title, a close button).
using Engine.Core;

namespace Engine.UI;

public sealed class LayoutElement : Component
{
    /// <summary>The row, counted from the top; rows are laid out in ascending order, gaps in the numbers take no room.</summary>
    public int row;

    /// <summary>The row's height if more than the members' own; 0 uses the members' heights.</summary>
    public float preferredHeight;
}
