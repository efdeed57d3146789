// Holds a label level on screen while its parent turns (the prize wheel's values stay readable mid-spin).
namespace Summitstride.Scenes;

public sealed class KeepUpright : Component
{
    protected override void LateUpdate() => transform.rotation = Quaternion.Identity;
}
