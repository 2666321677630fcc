namespace Lumenfold;

/// <summary>A menu without content, whose text and result go unused. The game never opens it.</summary>
public sealed class ComplexMenu : Menu<ComplexMenu>
{
    public static void Show(string text) => Open();

    public static void Hide(int result) => Close();
}
