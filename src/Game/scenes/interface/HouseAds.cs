// What the simulated ad networks advertise in this game: its own springs, coins and characters, with
// texts from the language tables. Every card carries the "Ad" mark the ad layer draws.
using Engine.Ads;

namespace Summitstride.Scenes;

internal static class HouseAds
{
    public static HouseAdArt Build() => new()
    {
        Ads =
        [
            new HouseAd("Springs: jump higher!", "ads.springs", Color.FromHex("#FFC7DF")) { Picture = SpringArt.Coil(256, Palette.Pink) },
            new HouseAd("New skins in the shop", "ads.skins", Color.FromHex("#CDEBFF")) { Compose = node => SkinPortraits.Build(node, 3), Size = new Vector2(250, 260) },
            new HouseAd("Spin the wheel for coins!", "ads.coins", Color.FromHex("#FFE7A3")) { Picture = Art.Icon(IconKind.Coin, 256, Palette.Gold) },
            new HouseAd("New skins in the shop", "ads.skins", Color.FromHex("#D9F7D2")) { Compose = node => SkinPortraits.Build(node, 7), Size = new Vector2(250, 260) },
        ],
        Mark = new("Ad", "ads.mark"),
        WatchToEarn = new("Watch to the end for your reward", "ads.watchToEarn"),
        RewardEarned = new("Reward earned!", "ads.rewardEarned"),
        Sponsored = new("Advertisement", "ads.sponsored"),
        Dislike = new("Dislike", "ads.dislike"),
    };
}
