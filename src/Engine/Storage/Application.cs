// Static access to the current host's data folder (Application.persistentDataPath), for game code
// written against that shape.
using Engine.Hosting;

namespace Engine.Storage;

public static class Application
{
    /// <exception cref="InvalidOperationException">No host on this thread, or it has no <see cref="DataFolder"/>.</exception>
    public static DataFolder dataFolder =>
        (EngineHost.Current ?? throw new InvalidOperationException("Application used with no engine host running"))
        .Get<DataFolder>();

    /// <summary>Absolute path of the per-user data folder, without a trailing separator.</summary>
    public static string persistentDataPath => dataFolder.persistentDataPath;
}
