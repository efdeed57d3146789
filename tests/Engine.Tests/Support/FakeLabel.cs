// A stand-in for an interface text widget, so localisation is tested without the widget toolkit.
using Engine.Core;
using Engine.Localization;

namespace Engine.Tests.Support;

internal sealed class FakeLabel : Component, ILocalizedLabel
{
    public string text { get; set; } = "scene text";
    public bool rightToLeft { get; set; }
    public int writes;

    string ILocalizedLabel.text
    {
        get => text;
        set { text = value; writes++; }
    }
}
