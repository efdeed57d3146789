/*
 * Checks that the static PlayerPrefs and Application members work through the current EngineHost
 * and hold no values of their own. Two hosts with separate folders take turns as the current one,
 * and each must see only its own data. Without storage, or on a thread without a host, access must
 * throw InvalidOperationException.
 */
using Engine.Hosting;
using Engine.Storage;
using Engine.Tests.Support;

namespace Engine.Tests.Storage;

public class StorageFacadeTests
{
    [Fact]
    public void Static_access_follows_the_current_host()
    {
        using var tempA = new TempFolder();
        using var tempB = new TempFolder();
        var a = new EngineHost(new EngineHostOptions { LogSink = null });
        a.UseStorage(new DataFolder("Game", tempA.Path));
        var b = new EngineHost(new EngineHostOptions { LogSink = null });
        b.UseStorage(new DataFolder("Game", tempB.Path));

        // Host b was created and set up last, so it is current here without a call to MakeCurrent.
        PlayerPrefs.SetInt("New", 2);
        Assert.Equal(tempB.Path, Application.persistentDataPath);

        a.MakeCurrent();
        Assert.False(PlayerPrefs.HasKey("New"));
        Assert.Equal(tempA.Path, Application.persistentDataPath);
        PlayerPrefs.SetString("k", "a");

        b.MakeCurrent();
        Assert.Equal(2, PlayerPrefs.GetInt("New"));
        Assert.Equal("", PlayerPrefs.GetString("k"));
        Assert.True(File.Exists(Path.Join(tempB.Path, Preferences.FileName)));
    }

    [Fact]
    public void Static_access_without_a_host_or_storage_says_so()
    {
        var noStorage = new EngineHost(new EngineHostOptions { LogSink = null });
        Assert.Throws<InvalidOperationException>(() => PlayerPrefs.GetInt("New"));
        Assert.Throws<InvalidOperationException>(() => Application.persistentDataPath);

        Exception? caught = null;
        // The current host belongs to a thread, so a new thread has none. The exception is caught
        // inside, because one that escapes a thread would end the process, and is checked after
        // Join.
        var thread = new Thread(() => { try { PlayerPrefs.GetInt("New"); } catch (Exception e) { caught = e; } });
        thread.Start();
        thread.Join();
        Assert.IsType<InvalidOperationException>(caught);
        GC.KeepAlive(noStorage);
    }
}
