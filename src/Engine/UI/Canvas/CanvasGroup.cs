// Fades, disables or lets touches through a whole subtree at once.
// Groups nest: alphas multiply and any group that is not interactable (or lets raycasts through)
// applies to everything below it, up to a group that ignores its parents.
using Engine.Core;

namespace Engine.UI;

public sealed class CanvasGroup : Component
{
    private float _alpha = 1f;

    public float alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    /// <summary>False makes every control below look and act disabled.</summary>
    public bool interactable { get; set; } = true;
    /// <summary>False lets touches pass through every graphic below to what lies beneath.</summary>
    public bool blocksRaycasts { get; set; } = true;
    /// <summary>True stops the groups above this one from applying below it.</summary>
    public bool ignoreParentGroups { get; set; }

    /// <summary>Product of the alphas of the groups that apply to this transform.</summary>
    public static float AlphaAt(Transform t)
    {
        float a = 1f;
        for (var x = t; x is not null; x = x.parent)
        {
            var g = Own(x);
            if (g is null) continue;
            a *= g._alpha;
            if (g.ignoreParentGroups) break;
        }
        return a;
    }

    public static bool InteractableAt(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var g = Own(x);
            if (g is null) continue;
            if (!g.interactable) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    public static bool BlocksRaycastsAt(Transform t)
    {
        for (var x = t; x is not null; x = x.parent)
        {
            var g = Own(x);
            if (g is null) continue;
            if (!g.blocksRaycasts) return false;
            if (g.ignoreParentGroups) break;
        }
        return true;
    }

    private static CanvasGroup? Own(Transform t)
    {
        var comps = t.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is CanvasGroup g && g.IsAlive && g.enabled) return g;
        return null;
    }
}
