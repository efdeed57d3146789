// A request's settings for the secondary network, made with its builder. The simulated kit keeps
// them for the game to check but fills every slot alike.
namespace Engine.Ads.Secondary;

/// <summary>
/// Carries a load's settings from the game to AdNative. The Builder gathers them in its fields,
/// each setter returning the same builder so calls can be chained, and Build copies them into a
/// slot that has no public setters. AdNative reads only the ad count and the express view size, and
/// only when an express load is filled.
/// </summary>
public enum AdOrientation { Vertical = 0, Horizontal = 1 }

public sealed class AdSlot
{
    private AdSlot() { }

    public string CodeId { get; private init; } = "";
    public float ExpressViewWidth { get; private init; }
    /// <summary>
    /// Copied into each ExpressAd; a height above 0 is passed on as the banner's height, otherwise
    /// null is passed.
    /// </summary>
    public float ExpressViewHeight { get; private init; }
    public bool SupportDeepLink { get; private init; }
    public int ImageWidth { get; private init; }
    public int ImageHeight { get; private init; }
    /// <summary>Ads asked for at once (0 when not set: one).</summary>
    public int AdCount { get; private init; }
    /// <summary>
    /// Stays null when the builder was given none, so readers must check.
    /// </summary>
    public string? UserID { get; private init; }
    public string? MediaExtra { get; private init; }
    public AdOrientation Orientation { get; private init; }

    public sealed class Builder
    {
        private string _codeId = "", _userId = null!, _mediaExtra = null!;
        private float _expressWidth, _expressHeight;
        private bool _deepLink;
        private int _imageWidth, _imageHeight, _count;
        private AdOrientation _orientation;

        public Builder SetCodeId(string codeId) { _codeId = codeId; return this; }
        public Builder SetExpressViewAcceptedSize(float width, float height) { _expressWidth = width; _expressHeight = height; return this; }
        public Builder SetSupportDeepLink(bool supported) { _deepLink = supported; return this; }
        public Builder SetImageAcceptedSize(int width, int height) { _imageWidth = width; _imageHeight = height; return this; }
        /// <summary>
        /// Kept as given: AdCount can read 7 though the loader then makes three ads.
        /// </summary>
        public Builder SetAdCount(int count) { _count = count; return this; }
        public Builder SetUserID(string userId) { _userId = userId; return this; }
        public Builder SetMediaExtra(string extra) { _mediaExtra = extra; return this; }
        public Builder SetOrientation(AdOrientation orientation) { _orientation = orientation; return this; }

        /// <summary>
        /// Copies the current values into a new slot, so a builder can be changed and used again
        /// without altering slots already built.
        /// </summary>
        public AdSlot Build() => new()
        {
            CodeId = _codeId, ExpressViewWidth = _expressWidth, ExpressViewHeight = _expressHeight,
            SupportDeepLink = _deepLink, ImageWidth = _imageWidth, ImageHeight = _imageHeight, AdCount = _count,
            UserID = _userId, MediaExtra = _mediaExtra, Orientation = _orientation,
        };
    }
}
