// A house ad whose picture is a small interface tree: the tree is built the first time its ad is
// shown and switched on again when the ad comes round, with only the current ad's tree showing.
using Engine.Ads;
using Engine.Ads.Primary;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;
using Engine.UI;

namespace Engine.Tests.Ads;

public class ComposedCreativeTests
{
    [Fact]
    public void Each_composed_creative_is_built_once_and_only_the_shown_one_is_on()
    {
        var world = new TestWorld();
        Assert.True(AdKitSettings.TryParse("latency=0,fill=1", out var settings, out _));
        int built = 0;
        var art = new HouseAdArt
        {
            Ads =
            [
                new HouseAd("Springs", null, Color.white) { Compose = node => { built++; new GameObject("Coil", null, node.transform).AddComponent<Image>(); } },
                new HouseAd("Skins", null, Color.white) { Compose = node => { built++; new GameObject("Cap", null, node.transform).AddComponent<Image>(); } },
            ],
        };
        var kits = world.Host.UseAdKits(settings, art);
        var banner = new BannerView("unit", AdSize.SmartBanner, AdPosition.Bottom);
        banner.LoadAd(new AdRequest.Builder().Build());
        world.Frames(2);

        var shown = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            banner.Show();
            world.Frames(1);
            var on = kits.Screen.Root!.GetComponentsInChildren<Image>().Where(img => img.gameObject.name is "Coil" or "Cap").ToArray();
            Assert.Single(on);
            shown.Add(on[0].gameObject.name);
            banner.Hide();
            world.Frames(1);
        }

        Assert.Equal(["Coil", "Cap", "Coil", "Cap", "Coil"], shown);
        Assert.Equal(2, built);
    }
}
