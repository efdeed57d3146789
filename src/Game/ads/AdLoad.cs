// The spinning "loading" mark on an ad button while no rewarded ad is ready: 2 degrees a rendered
// frame about its own z axis, so it turns faster on a faster screen.
namespace Summitstride;

public class AdLoad : Component
{
    private static readonly Quaternion Step = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 2f * MathF.PI / 180f);

    protected override void Update() => transform.localRotation *= Step;
}
