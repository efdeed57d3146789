// A control whose value the left and right keys (or the pad's left and right) change while it has the
// focus, instead of moving the focus on: a switch flips, a setting turns, the language arrows step.
namespace Summitstride;

public sealed class LeftRightChanges : Component
{
    /// <summary>What left presses (null: this control itself).</summary>
    public GameObject? left;
    /// <summary>What right presses (null: this control itself).</summary>
    public GameObject? right;
}
