// The text of a headline built from several copies of one label (outline, shadow, face): setting it
// here sets every copy, so the outline always matches the words.
namespace Summitstride;

public sealed class HeadlineText : Component
{
    public string text
    {
        get => transform.Find("Text")?.GetComponent<Text>()?.text ?? "";
        set
        {
            for (int i = 0; i < transform.childCount; i++)
                if (transform.GetChild(i).GetComponent<Text>() is { } label) label.text = value;
        }
    }
}
