// Turns the sky a little every frame. The step is per frame on purpose, not scaled by frame time.
namespace Summitstride;

public class SkyRoatate : Component
{
    protected override void Update() => RotateSky();

    public void RotateSky()
    {
        var sky = Camera.main!.GetComponent<Skybox>()!.material!;
        sky.SetFloat("_Rotation", sky.GetFloat("_Rotation") + 0.005f);
    }
}
