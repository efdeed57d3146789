// A sound by name. The desktop backend attaches decoded samples; headless runs keep only the name
// and length, which is all the game's logic reads.
namespace Engine.Audio;

public sealed class AudioClip
{
    public string name { get; init; } = "";
    public float length { get; init; }
}
