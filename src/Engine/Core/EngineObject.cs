// Base of everything that lives in a scene: game objects and their components.
// Destruction is deferred to the end of the frame (see EngineHost's destroy phase), so a
// callback may destroy what it is iterating over; `IsAlive` turns false only then.
namespace Engine.Core;

public abstract class EngineObject
{
    private string _name = "";

    /// <summary>The object's name; a component reports its game object's name.</summary>
    public virtual string name { get => _name; set => _name = value ?? ""; }

    /// <summary>False once the object has been destroyed (after the end of the frame it was destroyed in).</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True between a call of Destroy and the end of the frame that carries it out.</summary>
    public bool IsDestroyPending { get; internal set; }

    /// <summary>Unity-style liveness test: a destroyed object compares as "nothing".</summary>
    public static bool Exists(EngineObject? o) => o is not null && o.IsAlive;

    public static implicit operator bool(EngineObject? o) => Exists(o);

    /// <summary>Destroys an object or component at the end of the current frame, or after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? target, float delay = 0f)
    {
        if (!Exists(target)) return;
        var host = Hosting.EngineHost.Current
            ?? throw new InvalidOperationException("Destroy called with no engine host running");
        host.Destroyer.Request(target!, delay);
    }

    /// <summary>Deep-copies a template tree (see <see cref="Cloner"/>).</summary>
    public static T Instantiate<T>(T template, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => Cloner.Instantiate(template, parent, worldPositionStays);

    public override string ToString() => $"{GetType().Name}({name})";
}
