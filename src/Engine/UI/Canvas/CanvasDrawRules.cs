// How a node of a canvas changes what is drawn below it: its canvas groups' alphas multiply down the
// tree (a group that ignores its parents' starts afresh) and its RectMask2D narrows the clip. The
// interface's drawing and the screen-cover test walk the tree by these same rules.
using Engine.Core;

namespace Engine.UI;

public static class CanvasDrawRules
{
    /// <summary>Applies the node's groups and clips (given as its components) to what its parent passed down.</summary>
    public static void Enter(IReadOnlyList<Component> components, ref float alpha, ref Rect? clip)
    {
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup g && g.IsAlive && g.enabled) alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            else if (components[i] is RectMask2D m && m.IsAlive && m.enabled) clip = clip is { } outer ? outer.Intersect(m.screenRect) : m.screenRect;
        }
    }
}
