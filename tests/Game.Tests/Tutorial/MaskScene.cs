// A small screen for the tutorial mask: a canvas with three buttons and, over them, the mask as the
// game sets it up (TutorialMask), optionally with a step sequencer whose steps the test describes.
// It runs on the game's own headless host; touches go in through the host's pointer input.
using Engine.Hosting;
using Game.Tests.Support;
using Summitstride.Scenes;

namespace Summitstride.Tests.Tutorial;

public sealed class MaskScene : IDisposable
{
    private const int SceneIndex = 60;
    private readonly TestGame _game = new();

    public EngineHost Host { get; }
    public Canvas Canvas { get; private set; } = null!;
    public GuideController Controller { get; private set; } = null!;
    public NoviceGuide? Sequencer { get; private set; }
    /// <summary>200 x 100 units at (-200, 300) of the canvas.</summary>
    public Button Wide { get; private set; } = null!;
    /// <summary>100 x 100 units at (250, -400).</summary>
    public Button Square { get; private set; } = null!;
    /// <summary>300 x 120 units at (0, -700).</summary>
    public Button Low { get; private set; } = null!;
    public List<string> Clicks { get; } = new();

    /// <param name="steps">Adds the steps, in order, with the step maker it is given; null for a bare mask without a sequencer.</param>
    public MaskScene(Action<MaskScene, Func<Step>>? steps = null)
    {
        Host = _game.CreateHost();
        Host.Scenes.Register(SceneIndex, "Mask", _ => Build(steps));
        Host.Scenes.LoadScene(SceneIndex);
        Host.RunFrames(1);
    }

    private void Build(Action<MaskScene, Func<Step>>? configure)
    {
        var root = new GameObject("Canvas", typeof(RectTransform));
        Canvas = root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        Wide = Control("Wide", root.transform, new Vector2(-200, 300), new Vector2(200, 100));
        Square = Control("Square", root.transform, new Vector2(250, -400), new Vector2(100, 100));
        Low = Control("Low", root.transform, new Vector2(0, -700), new Vector2(300, 120));

        var mask = Ui.Stretch("Mask", root.transform);
        Controller = TutorialMask.Attach(mask);
        if (configure is null) return;
        int made = 0;
        configure(this, () => Ui.Stretch("Step" + made++, mask.transform).AddComponent<Step>());
        Sequencer = mask.AddComponent<NoviceGuide>();
    }

    private Button Control(string name, Transform parent, Vector2 pos, Vector2 size)
    {
        var button = Ui.Button(name, parent, pos, size, Art.Rect((int)size.X, (int)size.Y, Palette.Green), () => Clicks.Add(name));
        return button;
    }

    public UIMaterial Material => Controller.mask.material;

    public static RectTransform Rect(Button b) => (RectTransform)b.transform;

    /// <summary>The centre of a control in the canvas's own units, as the mask reads it.</summary>
    public Vector2 CanvasCenterOf(Button b)
    {
        var rt = Rect(b);
        var world = rt.TransformPoint(new Vector3(rt.rect.center, 0f));
        var local = Canvas.rectTransform.InverseTransformPoint(world);
        return new Vector2(local.X, local.Y);
    }

    /// <summary>A screen point at an offset (in canvas units) from a control's centre.</summary>
    public Vector2 ScreenAt(Button b, Vector2 offsetUnits = default)
        => RectTransformUtility.ScreenCenterOf(Rect(b)) + offsetUnits * Canvas.scaleFactor;

    /// <summary>A finger taps the screen here; the next frame delivers it.</summary>
    public void Tap(Vector2 screen)
    {
        Host.Input.Tap(screen);
        Host.RunFrames(1);
    }

    public void Frames(int n) => Host.RunFrames(n);
    public void Seconds(float s) => Host.RunFor(s);

    public Vector2 HoleCenter => new(Material.GetVector("_Center").X, Material.GetVector("_Center").Y);

    public void Dispose() => _game.Dispose();
}
