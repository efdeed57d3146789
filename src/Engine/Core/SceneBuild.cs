// A scene built in steps. A builder that yields may be run a few steps per frame while a held-back
// asynchronous load waits for its activation (the loading screen's bar keeps moving), into a scene
// that nobody sees: its objects are in no lookup, their creation hooks wait for the activation, and
// the shown scene runs on. A load that activates at once, or one on a host without a step budget,
// runs every step in one go, so both ways build the same scene.
//
// What a builder yields between its steps:
//   null                      a place to stop until the next frame when this frame's budget is spent;
//   a Task                    do not go on before it has finished (in one go: go on, the next step waits);
//   SceneBuild.AtActivation   what follows changes what the shown scene uses as well (the scene-wide
//                             look, which a load resets as the old scene goes): it runs in the frame
//                             that activates the scene, after the old scene is gone.
namespace Engine.Core;

/// <summary>Builds a scene's objects, yielding between steps (see <see cref="SceneBuild"/>).</summary>
public delegate IEnumerable<object?> SceneBuilder(Scene scene);

public static class SceneBuild
{
    /// <summary>Yielded by a builder: the rest runs when the scene is activated, after the old scene is unloaded.</summary>
    public static readonly object AtActivation = new Marker("AtActivation");

    private sealed record Marker(string Name);

    /// <summary>A builder of one step, for scenes that are built at once.</summary>
    internal static SceneBuilder OfAction(Action<Scene> build) => scene => Once(build, scene);

    private static IEnumerable<object?> Once(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }
}
