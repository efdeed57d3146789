/*
 * Runs the showcase scene for 1.5 simulated seconds with a fixed seed, then inspects the main
 * camera, the child camera that supplies its normals, and the particle systems registered with the
 * host.
 */
using Engine.Rendering;
using Game.Tests.Support;
using Summitstride;

namespace Game.Tests.Behavior;

// The showcase runs headless like any scene: no window, no GPU, and its effects simulate.
public class ShowcaseSceneTests
{
    [Fact]
    public void The_showcase_builds_and_runs_without_a_window()
    {
        using var game = new TestGame();
        var host = game.CreateHost(seed: 5);
        host.Scenes.LoadScene(GameScenes.Showcase);
        host.RunFor(1.5f);

        var cam = Camera.main!;
        Assert.NotNull(cam);
        Assert.True(cam.GetComponent<Skybox>()!.material!.GetFloat("_Rotation") > 0.4f);
        var normals = cam.transform.Find("Normals camera")!.GetComponent<Camera>()!;
        // One step lower in depth, so the normals are drawn before the main camera needs them.
        Assert.Equal(cam.depth - 1, normals.depth);
        Assert.Same(normals.targetTexture, Shader.GetGlobalTexture("_CameraNormalsTexture"));
        Assert.Equal((cam.pixelWidth, cam.pixelHeight), (normals.pixelWidth, normals.pixelHeight));

        var effects = RenderWorld.Of(host).ParticleSystems;
        Assert.Contains(effects, p => p.renderSpace == ParticleRenderSpace.Interface);
        Assert.All(effects, p => Assert.True(p.isPlaying, p.name));
        // A system can be playing and still have emitted nothing, so at least one must hold live
        // particles.
        Assert.Contains(effects, p => p.particleCount > 0);
    }
}
