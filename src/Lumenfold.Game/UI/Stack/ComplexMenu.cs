namespace Lumenfold;

/// <summary>A menu that leaves everything to its template, as the extras do. Its text and result go unused.</summary>
public sealed class ComplexMenu : Menu<ComplexMenu>
{
    public static void Show(string text) => Open();

    public static void Hide(int result) => Close();
}
