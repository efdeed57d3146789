// What LocalizedText drives: any widget with a text. Interface text widgets implement it.
namespace Engine.Localization;

public interface ILocalizedLabel
{
    string text { get; set; }

    /// <summary>
    /// Set with each text: true while the interface language reads right to left. A label lays its
    /// paragraphs out right to left then and mirrors a Left or Right alignment.
    /// </summary>
    bool rightToLeft { get; set; }
}
