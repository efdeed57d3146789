using Engine.Desktop.Window;

namespace Engine.Tests.Desktop;

// The C heap is trimmed after each load and every so often, and at once when the renderer has freed
// GPU copies (a reload's old meshes and pictures), not on every frame after.
public class NativeHeapTrimTests
{
    [Fact]
    public void A_trim_follows_the_freeing_of_gpu_copies_once()
    {
        if (!OperatingSystem.IsLinux()) return;
        var world = new Support.TestWorld();
        var trim = new NativeHeapTrim(world.Host);
        trim.Tick(1.0);
        Assert.Equal(0, trim.Trims);
        trim.Tick(1.5, gpuCopiesFreed: 12);
        Assert.Equal(1, trim.Trims);
        // The same count again is nothing new to hand back (the worker's trim is let end first).
        Assert.True(SpinWait.SpinUntil(() => !trim.Running, 10_000));
        for (double t = 1.6; t < NativeHeapTrim.AfterLoadSeconds - 0.1; t += 0.25) trim.Tick(t, gpuCopiesFreed: 12);
        Assert.Equal(1, trim.Trims);
        Assert.True(SpinWait.SpinUntil(() => !trim.Running, 10_000));
        trim.Tick(NativeHeapTrim.AfterLoadSeconds, gpuCopiesFreed: 20);
        Assert.Equal(2, trim.Trims);
    }
}
