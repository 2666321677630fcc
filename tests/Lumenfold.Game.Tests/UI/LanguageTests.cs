/*
 * Compares the translation tables with the default language, and starts the game twice on one
 * folder to see which language wins.
 */
using System.Text.RegularExpressions;

namespace Lumenfold.Game.Tests;

public sealed class LanguageTests
{
    [Fact]
    public void Every_language_has_the_same_keys_with_the_same_placeholders()
    {
        using var host = new TestHost();
        var english = Entries(Localiser.DefaultLanguage);

        Assert.Contains("German", Host.Localiser.Languages);
        foreach (var other in Host.Localiser.Languages.Select(Entries))
            Assert.Empty(english.Except(other).Concat(other.Except(english)));

        // Joins each key with its distinct placeholder numbers in sorted order, so that a
        // translation may reorder or repeat them: "{1} of {0}, {1}" under key k becomes "k{0{1".
        static List<string> Entries(string language) => [.. Host.Localiser.ReadTable(language).Select(entry =>
            entry.Key + string.Concat(Regex.Matches(entry.Value, @"\{\d+").Select(match => match.Value).Distinct().Order()))];
    }

    [Fact]
    public void The_game_starts_in_the_systems_language_until_the_player_chooses_another()
    {
        // Both starts share this folder and report German as the system's language, so English in
        // the second can only come from the choice stored by the first.
        using var folder = new TempFolder();
        using (var game = Start())
        {
            OptionsMenu.Show();
            game.Choose("Sprache");
            game.Choose("English");
            Assert.Equal("Language", game.FocusedText);
        }

        using (Start())
            Assert.Equal("English", Host.Localiser.Language);

        TestGame Start()
        {
            var level = Sketch.Frames("S#");
            return TestGame.Playing(level.id, folder, platform => platform with { Language = "German" }, level);
        }
    }
}
