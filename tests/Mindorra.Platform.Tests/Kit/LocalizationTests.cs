/*
 * Loads small tables of texts into the static KitLocalization and looks keys up again. The
 * language set before a load decides which column the lookups read, so Set comes before LoadCsv
 * each time.
 */
using Mindorra.Platform.Kit;

namespace Mindorra.Platform.Tests.Kit;

/// <summary>
/// The current language and its texts are shared static state, and xUnit does not run tests of one
/// collection in parallel.
/// </summary>
[Collection("kit localization")]
public class LocalizationTests
{
    [Fact]
    public void Table_with_quotes_line_breaks_and_a_language_column()
    {
        KitLocalization.Set("German", new Dictionary<string, string>());
        KitLocalization.LoadCsv("KEY,English,German\r\nhello,Hello,Hallo\r\nlist,\"a, b\",\"x \"\"y\"\"\"\nmulti,\"one\ntwo\",zwei\nshort,only\n");
        Assert.Equal("Hallo", KitLocalization.Get("hello"));
        Assert.Equal("x \"y\"", KitLocalization.Get("list"));
        Assert.Equal("zwei", KitLocalization.Get("multi"));
        // A key whose row stops before the German column gives an empty text, while an unknown key
        // gives itself back.
        Assert.Equal("", KitLocalization.Get("short"));
        Assert.Equal("missing_key", KitLocalization.Get("missing_key"));

        KitLocalization.Set("English", new Dictionary<string, string>());
        KitLocalization.LoadCsv("KEY\tEnglish\nscore\tScore: {0}\nbroken\tA {0 b\n");
        Assert.Equal("Score: 1.5", KitLocalization.Format("score", 1.5));
        // A malformed placeholder returns the text unformatted and does not throw.
        Assert.Equal("A {0 b", KitLocalization.Format("broken", 3));
        var fired = 0;
        void Count() => fired++;
        KitLocalization.Localized += Count;
        KitLocalization.Set("English", new Dictionary<string, string> { ["k"] = "v" });
        // The event is static, so the handler would otherwise outlive the test.
        KitLocalization.Localized -= Count;
        Assert.Equal(1, fired);
        Assert.Equal("v", KitLocalization.Get("k"));
    }
}
