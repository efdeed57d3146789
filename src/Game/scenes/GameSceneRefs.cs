// What the builders of the game scene hand each other while they build it: the components that
// interface controls are bound to, and the objects the components look up.
namespace Summitstride.Scenes;

internal sealed class GameSceneRefs
{
    public GameManager director = null!;
    public CanvaControll canva = null!;
    public Transform canvasRoot = null!;
    public Transform humanModel = null!;
    public Transform pole = null!;
    public Camera mainCamera = null!;
    public Transform colourBar = null!;
}
