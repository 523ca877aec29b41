namespace CrateConvoy.Desktop.Tests;

public sealed class MachineLanguageTests
{
    // LC_ALL, LC_MESSAGES, LANG: the first that is set and not empty names the language, even when it names none.
    [Theory]
    [InlineData(null, null, "es_ES.UTF-8", "es-ES")]
    [InlineData(null, null, "es", "es")]
    [InlineData(null, null, "ca_ES.UTF-8@valencia", "ca-ES")]
    [InlineData(null, null, "C", null)]
    [InlineData(null, null, "POSIX", null)]
    [InlineData("C.UTF-8", null, "es_ES.UTF-8", null)]
    [InlineData("", "es_MX.UTF-8", "fr_FR.UTF-8", "es-MX")]
    [InlineData("fr_FR.UTF-8", "es_ES.UTF-8", "es_ES.UTF-8", "fr-FR")]
    [InlineData("", "", "", null)]
    [InlineData(null, null, null, null)]
    public void The_locale_of_messages_names_the_language(string? all, string? messages, string? lang, string? tag)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(tag, MachineLanguage.FromEnvironment(name => variables[name]));
    }
}
