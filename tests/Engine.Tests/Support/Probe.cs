// A component that writes each lifecycle hook it receives into a journal as "<id>.<Hook>",
// with the frame number for per-frame hooks ("A.Update@3").
using Engine.Core;

namespace Engine.Tests.Support;

internal class Probe : Component
{
    /// <summary>
    /// Every hook writes here, so it must be set before the first one runs; On fills it in before
    /// the component is added.
    /// </summary>
    public Journal journal = null!;
    public string id = "";
    /// <summary>
    /// Silences only the three per-frame hooks, which would otherwise flood the journal; the other
    /// hooks are still logged.
    /// </summary>
    public bool logFrames = true;
    public Action<Probe>? onUpdate;

    protected internal override void Awake() => Log("Awake");
    protected internal override void OnEnable() => Log("OnEnable");
    protected internal override void Start() => Log("Start");
    protected internal override void FixedUpdate() { if (logFrames) Log("FixedUpdate@" + Time.frameCount); }
    /// <summary>
    /// The callback runs even when frame logging is off, and after the log entry, so whatever it
    /// records follows this frame's "Update@" line.
    /// </summary>
    protected internal override void Update() { if (logFrames) Log("Update@" + Time.frameCount); onUpdate?.Invoke(this); }
    protected internal override void LateUpdate() { if (logFrames) Log("LateUpdate@" + Time.frameCount); }
    protected internal override void OnDisable() => Log("OnDisable");
    protected internal override void OnDestroy() => Log("OnDestroy");

    private void Log(string hook) => journal.Add(id + "." + hook);

    public static Probe On(GameObject go, Journal journal, string id, bool logFrames = true)
        => (Probe)go.AddComponent(new Probe { journal = journal, id = id, logFrames = logFrames });
}
