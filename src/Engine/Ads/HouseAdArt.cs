// What the simulated networks advertise: the game's own art, handed over by the game at start-up
// (the kits know nothing of the game). Each shown ad takes the next creative in turn. Texts are
// given as they read in English plus an optional key into the language tables, which then wins.
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Ads;

/// <summary>
/// One house advertisement: a picture (a sprite, or a small interface tree that <see cref="Compose"/>
/// builds on a node of <see cref="Size"/>), a headline and the colour of its card.
/// </summary>
public sealed record HouseAd(string Headline, string? HeadlineKey, Color Accent)
{
    public Sprite? Picture { get; init; }
    public Action<GameObject>? Compose { get; init; }
    public System.Numerics.Vector2 Size { get; init; } = new(256, 256);
}

/// <summary>A text of the ad screen as it reads in English, and its key in the language tables (if any).</summary>
public readonly record struct AdText(string English, string? Key = null);

public sealed class HouseAdArt
{
    public IReadOnlyList<HouseAd> Ads { get; init; } = [];

    /// <summary>The mark that says an ad is an ad.</summary>
    public AdText Mark { get; init; } = new("Ad");
    /// <summary>Under a rewarded ad until it has run to its end.</summary>
    public AdText WatchToEarn { get; init; } = new("Watch to the end for your reward");
    /// <summary>Under a rewarded ad once the reward is earned.</summary>
    public AdText RewardEarned { get; init; } = new("Reward earned!");
    /// <summary>Under an ad that pays nothing.</summary>
    public AdText Sponsored { get; init; } = new("Advertisement");
    /// <summary>The express banner's "I don't like this" control.</summary>
    public AdText Dislike { get; init; } = new("Dislike");

    /// <summary>The font of the ad screen's labels (null for the interface default).</summary>
    public string? Font { get; init; }

    private int _next;

    internal HouseAd? Next()
    {
        if (Ads.Count == 0) return null;
        var ad = Ads[_next % Ads.Count];
        _next++;
        return ad;
    }
}
