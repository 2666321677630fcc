namespace Lumenfold;

/// <summary>A row of dots, one for each page, of which the open page's is lit.</summary>
public sealed class PageDots(Template<Image> dotTemplate, Color lit, Color unlit) : Component
{
    /// <param name="page">Counted from the left.</param>
    public void Show(int page, int count)
    {
        while (Transform.ChildCount < count)
            dotTemplate.Instantiate(Transform);

        foreach (var (place, dot) in Transform.Children.Index())
        {
            dot.Object.SetActive(place < count);
            dot.Object.Require<Image>().Color = place == page ? lit : unlit;
        }
    }
}
