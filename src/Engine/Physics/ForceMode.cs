// How AddForce and AddTorque read their vector.
namespace Engine.Physics;

public enum ForceMode
{
    /// <summary>A force in newtons acting for one physics step: the velocity changes by force × step / mass.</summary>
    Force = 0,
    /// <summary>An acceleration acting for one physics step, whatever the mass: velocity changes by acceleration × step.</summary>
    Acceleration = 5,
    /// <summary>An instant impulse: the velocity changes by impulse / mass.</summary>
    Impulse = 1,
    /// <summary>An instant velocity change, whatever the mass.</summary>
    VelocityChange = 2,
}
