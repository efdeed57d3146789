// The showcase scene (`--scene showcase`): the 3D world (lit shapes on a deck over water, sky,
// particle effects) with the interface showcase over it, for looking at the engine as a player would.
using Engine.Core;
using Engine.UI;

namespace EngineShowcase;

public static class ShowcaseScene
{
    public static void Build(Scene scene)
    {
        ShowcaseWorld.Build();
        ShowcaseEffects.BuildWorldEffects();
        var canvas = ShowcaseInterface.Build();
        ShowcaseEffects.BuildInterfaceEffects(canvas.transform);
    }

    /// <summary>The 3D part alone (benchmarks and the renderer's own looks).</summary>
    public static void BuildWorldOnly(Scene scene)
    {
        ShowcaseWorld.Build();
        ShowcaseEffects.BuildWorldEffects();
    }
}
