// The showcase's particle effects: victory confetti over the stage, a splash where the pole meets
// the water, sparkles round the spinning ring (world space), and a coin blast on the coin counter
// (interface space).
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace EngineShowcase;

/// <summary>
/// Sets up particle systems in code and leaves the engine to run them. The world effects are placed
/// by coordinates that match objects of ShowcaseWorld, so moving the pole, the ring or the stage
/// means moving them here too. The interface effect hangs under the coin bar instead, so the canvas
/// must be built before it.
/// </summary>
internal static class ShowcaseEffects
{
    public static void BuildWorldEffects()
    {
        // Half a unit above the stage's top, over its front half. The turn of -90 about X points
        // the emitter upwards.
        var confetti = Effect("colourBar", new Vector3(0, 0.5f, 22), new Vector3(-90, 0, 0));
        confetti.main.duration = 3f;
        confetti.main.startLifetime = new FloatRange(2.5f, 3.5f);
        confetti.main.startSpeed = new FloatRange(6f, 9f);
        confetti.main.startSize = new FloatRange(0.18f, 0.3f);
        confetti.main.gravityModifier = 0.55f;
        confetti.main.simulationSpace = ParticleSimulationSpace.World;
        confetti.shape.angle = 30f;
        confetti.shape.radius = 1.2f;
        // With no steady rate, only the bursts emit: 90 at the start and 40 more after 0.4
        // seconds, 130 in all.
        confetti.emission.rateOverTime = 0f;
        confetti.emission.SetBursts(new ParticleBurst(0f, 90), new ParticleBurst(0.4f, 40));
        confetti.confetti.enabled = true;

        // Shares the pole's x and z, and takes its height from WaterLevel so that it follows the
        // water if that changes.
        var splash = Effect("pool", new Vector3(0, ShowcaseWorld.WaterLevel + 0.05f, 10.5f), new Vector3(-90, 0, 0));
        splash.main.duration = 1.4f;
        splash.main.startLifetime = new FloatRange(0.6f, 1.1f);
        splash.main.startSpeed = new FloatRange(2.5f, 4.5f);
        splash.main.startSize = new FloatRange(0.12f, 0.26f);
        splash.main.startColor = Color.FromHex("#FFFFFF");
        splash.main.startColorB = Color.FromHex("#9FE3FF");
        splash.main.gravityModifier = 1f;
        splash.shape.angle = 35f;
        splash.shape.radius = 0.4f;
        // The steady 12 a second keeps the water stirring after the opening burst of 30.
        splash.emission.rateOverTime = 12f;
        splash.emission.SetBursts(new ParticleBurst(0f, 30));
        splash.colorOverLifetime.enabled = true;
        splash.colorOverLifetime.color = ParticleGradient.FadeOut(Color.white);

        // The same position as the "Torus" in ShowcaseWorld.
        var sparkle = Effect("sparkles", new Vector3(0, 1.6f, 2.6f), Vector3.Zero);
        sparkle.main.startLifetime = new FloatRange(0.6f, 1.2f);
        sparkle.main.startSpeed = new FloatRange(0.1f, 0.5f);
        sparkle.main.startSize = new FloatRange(0.08f, 0.2f);
        sparkle.main.startColor = Color.FromHex("#FFE27A");
        sparkle.shape.shapeType = ParticleShapeType.Sphere;
        sparkle.shape.radius = 0.9f;
        sparkle.emission.rateOverTime = 24f;
        sparkle.blend = ParticleBlend.Additive;
        sparkle.colorOverLifetime.enabled = true;
        // Fades in over the first fifth of a particle's life and out over the rest: one living 1
        // second is brightest at 0.2 seconds.
        sparkle.colorOverLifetime.color = new ParticleGradient((0f, Color.clear), (0.2f, Color.white), (1f, Color.clear));
        sparkle.sizeOverLifetime.enabled = true;
    }

    /// <summary>The coin blast under the interface's coin counter, as "Coin/MoneyCoinBlast" is in the game.</summary>
    public static void BuildInterfaceEffects(Transform canvasRoot)
    {
        // Falls back to the canvas root when it has no child named "Coin".
        var coin = canvasRoot.Find("Coin") ?? canvasRoot;
        var go = new GameObject("MoneyCoinBlast", null, coin);
        // The same offset as "CoinIcon" inside the bar, so the blast starts from the icon.
        go.transform.localPosition = new Vector3(-130, 0, 0);
        var ps = go.AddComponent<ParticleSystem>();
        // Speeds and sizes below are on the scale of the interface layout, hence 250 to 520 where
        // the splash has 2.5 to 4.5.
        ps.renderSpace = ParticleRenderSpace.Interface;
        ps.main.duration = 2f;
        ps.main.startLifetime = new FloatRange(0.5f, 0.9f);
        ps.main.startSpeed = new FloatRange(250f, 520f);
        ps.main.startSize = new FloatRange(18f, 34f);
        ps.main.startColor = Color.FromHex("#FFD54A");
        ps.main.startColorB = Color.FromHex("#FFF2B0");
        ps.main.gravityModifier = 60f;
        ps.shape.shapeType = ParticleShapeType.Circle;
        ps.shape.radius = 10f;
        ps.emission.rateOverTime = 0f;
        ps.emission.SetBursts(new ParticleBurst(0f, 24));
        ps.colorOverLifetime.enabled = true;
        ps.sizeOverLifetime.enabled = true;
        // A particle that starts at size 30 ends at 9.
        ps.sizeOverLifetime.size = ParticleCurve.Linear(1f, 0.3f);
    }

    private static ParticleSystem Effect(string name, Vector3 position, Vector3 euler)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.transform.localEulerAngles = euler;
        return go.AddComponent<ParticleSystem>();
    }
}
