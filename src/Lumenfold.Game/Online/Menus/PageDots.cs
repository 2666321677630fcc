using System.Globalization;

namespace Lumenfold;

/// <summary>
/// A row of dots, one for each page, of which the open page's is lit. A carousel of more pages than dots fit on a small
/// screen counts them instead, so that the open page is never cut off at the row's edge.
/// </summary>
public sealed class PageDots(Template<Image> dotTemplate, Label counter, Color lit, Color unlit) : Component
{
    /// <summary>The most pages shown as dots: twenty of them, with their gaps, fit the narrowest menu in portrait.</summary>
    public const int MostDots = 20;

    /// <param name="page">Counted from the first page, whose dot lies furthest to the right, as the carousel turns.</param>
    public void Show(int page, int count)
    {
        bool counts = count > MostDots;
        counter.Object.SetActive(counts);
        counter.Text = counts ? string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {count}") : "";

        int dots = counts ? 0 : count;
        while (Dots().Count() < dots)
            dotTemplate.Instantiate(Transform);

        foreach (var (place, dot) in Dots().Index())
        {
            dot.Object.SetActive(place < dots);
            dot.Color = place == dots - 1 - page ? lit : unlit;
        }
    }

    private IEnumerable<Image> Dots() =>
        Transform.Children.Select(child => child.Object.Get<Image>()).OfType<Image>();
}
