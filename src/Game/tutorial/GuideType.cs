// The hole's shape and how it reaches a new control.
namespace Summitstride;

public enum GuideType
{
    Rect = 0,
    Circle = 1,
}

public enum TranslateType
{
    /// <summary>The hole jumps onto the new control.</summary>
    Direct = 0,
    /// <summary>The hole glides from where it is onto the new control.</summary>
    Slow = 1,
}
