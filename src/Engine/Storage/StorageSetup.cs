// Plugs storage into a host: the data folder and the preferences kept in it.
using Engine.Hosting;

namespace Engine.Storage;

public static class StorageSetup
{
    /// <summary>Registers <paramref name="folder"/> and opens its preferences; returns the preferences.</summary>
    public static Preferences UseStorage(this EngineHost host, DataFolder folder)
    {
        host.Set(folder);
        return host.Set(Preferences.In(folder, host.Diagnostics));
    }
}
