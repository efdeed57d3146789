// An app download started from a secondary-network ad tells only the log how it is going; a failed
// download is an error line, the other states plain lines.
using Summitstride.Tests.Support;

namespace Summitstride.Tests.Ads;

public class DownloadLinesTests
{
    [Fact]
    public void Each_download_state_writes_its_line_and_only_the_failure_is_an_error()
    {
        using var game = AdGame.Start("Chinese", "latency=0.2");
        game.Seconds(0.5f);
        var listener = new PangolinController.AppDownloadListener(PangolinController._pangolinController);
        var log = game.Host.Log;
        int before = log.Recent.Count;

        listener.OnIdle();
        listener.OnDownloadActive(100, 10, "app.apk", "App");
        listener.OnDownloadPaused(100, 20, "app.apk", "App");
        listener.OnDownloadFailed(100, 30, "app.apk", "App");
        listener.OnDownloadFinished(100, "app.apk", "App");
        listener.OnInstalled("app.apk", "App");

        Assert.Equal(
            ["下载中，点击下载区域暂停", "下载暂停，点击下载区域继续", "下载失败，点击下载区域重新下载", "下载完成，点击下载区域重新下载", "安装完成，点击下载区域打开"],
            log.Recent.Skip(before));
        Assert.Equal(["下载失败，点击下载区域重新下载"], log.Errors);
    }
}
