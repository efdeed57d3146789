namespace Engine.Tweening;

/// <summary>How a rotation tween reads its Euler angles (degrees, applied Z, X, Y).</summary>
public enum RotateMode
{
    /// <summary>To the end orientation by the shortest way (never more than half a turn).</summary>
    Fast,
    /// <summary>Through the whole difference of the Euler angles: (0, 0, 3600) from rest spins ten full turns.</summary>
    FastBeyond360,
    /// <summary>The angles are an amount to turn by, about the world (or, for a local tween, the parent's) axes.</summary>
    WorldAxisAdd,
    /// <summary>The angles are an amount to turn by, about the object's own axes.</summary>
    LocalAxisAdd,
}
