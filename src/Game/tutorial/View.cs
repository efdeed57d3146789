// Something of the tutorial that can be shown and hidden: by default its own object.
namespace Summitstride;

public class View : Component
{
    public virtual void Show() => gameObject.SetActive(true);

    public virtual void Hide() => gameObject.SetActive(false);
}
