/*
 * Checks text lookup in a small tab-separated table that mixes line endings, has a blank line and
 * repeats the key "hi", whose later row wins. A chosen language goes before the device's, and
 * English fills missing entries.
 */
using DavodEdiraz.UI;
using Truffeline.Platform.Services;

namespace Truffeline.Tests;

public sealed class LocalizationTests : Sandbox
{
    public LocalizationTests() => Assets.Register(
        "Nimbral_Localization",
        () => "\ten\tja\tde\tzh-Hant\r\nhi\tstale\nhi\tH i\tJ a\tD e\tZ t\n\nbye\tB ye\t\rodd\t\tO dd");

    private static LocalizationManager Texts => LocalizationManager.Instance;

    /// <summary>
    /// Spaces in Japanese and Traditional Chinese texts come back as no-break spaces. The region
    /// decides for "zh": TW finds the zh-Hant column, while CN falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ja", "JP", "", "J\u00A0a")]
    [InlineData("ja", "JP", "de", "D e")]
    [InlineData("zh", "TW", "", "Z\u00A0t")]
    [InlineData("zh", "CN", "", "H i")]
    [InlineData("", "US", "", "H i")]
    public void TheChoiceComesBeforeTheDeviceAndEnglishFillsTheGaps(string language, string region, string choice, string hi)
    {
        var device = (LocalDevice)Runtime.Services.Device;
        (device.Language, device.Region) = (language, region);
        Texts.SetSelectedLanguage(choice);
        Assert.Equal((hi, "B ye"), (Texts.Get("hi"), Texts.Get("bye")));
    }

    [Fact]
    public void AllLanguagesCanBeListedAndAKeyWithoutEnglishIsAnError()
    {
        Assert.Equal(["H i", "J\u00A0a", "D e", "H i", "H i", "H i", "H i", "Z\u00A0t"], Texts.GetValues("hi").Values);
        Assert.Equal(["ja"], Texts.GetValues("odd").Keys);
        // Of the eight languages only Japanese has a text for "odd", so the other seven each log
        // an error.
        Assert.Equal(7, ExpectError("Values of Key [odd] must contain English(\"en\")."));
        Assert.Equal("en", Texts.CachedLanguage);
    }
}
