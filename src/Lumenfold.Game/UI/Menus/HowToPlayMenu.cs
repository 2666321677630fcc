namespace Lumenfold;

/// <summary>The rules in pictures, with the keys as they are bound.</summary>
public sealed class HowToPlayMenu : Menu<HowToPlayMenu>
{
    public static void Show() => Open();

    public static void Hide() => Close();
}
