/*
 * Follows one label through a change of language, a change of key and a language that does not
 * exist.
 */
namespace Lumenfold.Engine.Tests;

public sealed class LocalisationTests
{
    [Fact]
    public void A_text_follows_the_language_with_its_parameters_and_an_unknown_key_shows_as_itself()
    {
        using var package = new TempFolder()
            .Write("Texts/English/a.json", """{ "DONE": "{0} % done" }""")
            .Write("Texts/German/a.json", "{}")
            .Write("Texts/German/b.json", """{ "DONE": "{0} % geschafft" }""");
        using var host = new TestHost(package: new ContentPackage(package.Root));
        new SceneObject()
            .With(new UIRect())
            .With(new Label(), out var label)
            .With(new LocalizedText("DONE"), out var text)
            .Spawn();

        text.SetParameters(40);
        Assert.Equal("40 % done", label.Text);

        // The parameter is not set again: the label must keep the 40 and update by itself.
        Host.Localiser.Choose("German");
        Assert.Equal("40 % geschafft", label.Text);

        text.Key = "No such key";
        Assert.Equal("No such key", label.Text);

        // A language that the package lacks gives way to English, though German was in use.
        Host.Localiser.Language = "Esperanto";
        Assert.Equal("English", Host.Localiser.Language);
    }
}
