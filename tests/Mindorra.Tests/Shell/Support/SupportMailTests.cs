/*
 * Checks how the support mail is built, escaped and sent, where the legal links lead, and how two
 * date inspectors change the daily session number. A replaced launcher records each address, so
 * the mail tests read the message back out of the mailto link, or from the fallback card when the
 * launcher refuses it. The launcher, the push token source and the site address are static, so
 * Dispose puts them back after each test.
 */
using System.Web;
using Mindorra.Assets.Scripts.Helpers;
using Mindorra.Data;
using Mindorra.Date;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Device;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Shell.Support;

/// <summary>The support mail, the legal links and the day rules, with the system's link opener replaced.</summary>
public sealed class SupportMailTests : IDisposable
{
    /// <summary>
    /// Must match the rule that the data block prints around the token, character for character.
    /// </summary>
    const string Sep = "-----------------------------";
    readonly Func<string, bool> savedLauncher = DeviceInfo.UrlLauncher;
    readonly Func<string> savedToken = SupportService.PushTokenSource;
    readonly List<string> opened = new();
    /// <summary>
    /// When false, the launcher refuses mailto addresses only, so page links still count as opened.
    /// </summary>
    bool mailProgram = true;

    /// <summary>
    /// xUnit builds a new instance for each test, so each one starts with an empty list and a
    /// working mail program.
    /// </summary>
    public SupportMailTests()
    {
        DeviceInfo.UrlLauncher = url =>
        {
            opened.Add(url);
            return mailProgram || !url.StartsWith("mailto:", StringComparison.Ordinal);
        };
    }

    /// <summary>
    /// Clearing SiteUrl undoes the address that the legal pages test sets; left in place, it would
    /// change the links seen by later tests.
    /// </summary>
    public void Dispose()
    {
        DeviceInfo.UrlLauncher = savedLauncher;
        SupportService.PushTokenSource = savedToken;
        SupportSettings.SiteUrl = null!;
    }

    /// <summary>
    /// Hex digits come out in lower case, non-ASCII letters go through UTF-8 (é becomes %c3%a9),
    /// and null gives an empty string. A real plus sign becomes %2b, so it can't be confused with a
    /// space.
    /// </summary>
    [Theory]
    [InlineData("Mindorra | Product Support", "Mindorra%20%7c%20Product%20Support")]
    [InlineData("a+b c", "a%2bb%20c")]
    [InlineData("line\nnext", "line%0anext")]
    [InlineData("café ü", "caf%c3%a9%20%c3%bc")]
    [InlineData("id=1&x?y#z", "id%3d1%26x%3fy%23z")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void Text_is_escaped_as_form_data_with_spaces_as_percent_twenty(string? text, string expected)
    {
        Assert.Equal(expected, SupportService.MyEscapeURL(text));
        Assert.Equal(expected, new SupportController().MyEscapeURL(text));
    }

    [Fact]
    public void The_mail_link_carries_the_subject_and_the_data_block_with_no_plus_signs()
    {
        SupportService.PushTokenSource = () => "push token 42";
        var service = new SupportService(new UserData { UserId = "user-1" });
        service.Send();
        var url = Assert.Single(opened);
        Assert.StartsWith("mailto:" + SupportSettings.DefaultEmailTo + "?subject=Mindorra%20%7c%20Product%20Support&body=", url);
        Assert.DoesNotContain("+", url);
        // The 6 is the length of "&body=", so the slice starts at the first character of the
        // message.
        var body = HttpUtility.UrlDecode(url[(url.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        var lines = body.Split('\n');
        // Eight line breaks, 25 characters of heading and one more line break make the 34
        // characters compared.
        Assert.Equal(new string('\n', 8) + "------DO NOT DELETE------\n", body[..34]);
        Assert.Equal(["Timezone: ", "UTC Time: ", "OS: ", "Device Type: Desktop", "Device Model: ", "Device ID: " + DeviceInfo.DeviceId,
            "App Version: " + DeviceInfo.AppVersion, "User ID: user-1"], lines[9..17].Select((l, i) => i is 0 or 1 or 2 or 4 ? l[..(l.IndexOf(':') + 2)] : l));
        Assert.Matches("^Timezone: -?\\d+$", lines[9]);
        Assert.EndsWith("User ID: user-1\n\n" + Sep + "\n\npush token 42\n" + Sep + "\n\n", body);
    }

    [Fact]
    public void Without_a_token_the_block_ends_in_an_empty_line_and_the_older_block_has_seven_lines()
    {
        SupportService.PushTokenSource = () => "";
        var block = new SupportService(new UserData { UserId = "u" }).FormatCurrentData();
        // The token keeps its line even when empty, which leaves three line breaks between the two
        // rules instead of a missing row.
        Assert.EndsWith("User ID: u\n\n" + Sep + "\n\n\n" + Sep + "\n\n", block);

        using var host = TestHost.Start();
        var older = new SupportController().FormatCurrentData();
        var lines = older.Split('\n')[9..16];
        Assert.Equal(["UTC Time", "OS", "Device Type", "Device Model", "Device ID", "App Version", "User ID"], lines.Select(l => l[..l.IndexOf(':')]));
        Assert.EndsWith("\n" + Sep + "\n\n", older);
        Assert.DoesNotContain("Timezone", older);
    }

    [Fact]
    public void Without_a_mail_program_the_message_is_shown_to_copy()
    {
        using var host = TestHost.Start();
        mailProgram = false;
        SupportService.PushTokenSource = () => "";
        // The launcher refuses the mailto link, and that refusal makes Send show the card.
        new SupportService(new UserData { UserId = "u-7" }).Send();
        host.Step(2);
        var shown = SupportMailFallback.Current!;
        Assert.NotNull(shown);
        Assert.Equal(SupportSettings.DefaultEmailTo, shown.addressText!.Value);
        Assert.Contains("User ID: u-7", shown.bodyText!.Value);
        host.Tap(shown.copyButton!.GameObject);
        // The copied text is the plain message with its address and subject on top, not the
        // escaped form used in the link.
        Assert.StartsWith("To: " + SupportSettings.DefaultEmailTo + "\nSubject: Mindorra | Product Support\n\n", Clipboard.Text);
        Assert.Contains("User ID: u-7", Clipboard.Text);
        host.Tap(shown.closeButton!.GameObject);
        host.Step(2);
        Assert.Null(SupportMailFallback.Current);
    }

    [Fact]
    public void The_legal_pages_open_from_the_site_setting()
    {
        SupportLinksHelper.OpenPrivacyPolicy();
        SupportLinksHelper.OpenTermsOfService();
        Assert.Equal(2, opened.Count);
        Assert.EndsWith("/assets/site/privacy-policy/index.html", opened[0]);
        Assert.EndsWith("/assets/site/terms-service/index.html", opened[1]);
        Assert.StartsWith("file:///", opened[0]);

        // With a site address set, the link is the page's folder with a closing slash; without
        // one, it is a file address ending in index.html.
        SupportSettings.SiteUrl = "https://mindorra.example/site";
        SupportLinksHelper.OpenTermsOfService();
        Assert.Equal("https://mindorra.example/site/terms-service/", opened[2]);
    }

    /// <summary>
    /// The rule takes the absolute difference of the day numbers and ignores the month: 28 January
    /// to 3 February gives 25, not the 6 days that passed.
    /// </summary>
    [Theory]
    [InlineData(28, 3, 25)]
    [InlineData(3, 28, 25)]
    [InlineData(14, 14, 0)]
    public void The_testing_day_rule_counts_the_gap_in_days_of_the_month(int last, int today, int expected)
    {
        using var host = TestHost.Start();
        var manager = DailySessionManager.GetInstance();
        // Starting from 9 shows that the testing inspector overwrites the number, since even a gap
        // of 0 must replace it.
        manager.NumberDailySession = 9;
        new TestingDateInspector().CalculateDate(new ApplicationActivationDate { day = last, month = 1, year = 2026 }, new ApplicationActivationDate { day = today, month = 2, year = 2026 });
        Assert.Equal(expected, manager.NumberDailySession);
        new DefaultDateInspector().CalculateDate(new ApplicationActivationDate { day = last }, new ApplicationActivationDate { day = today });
        // The default inspector adds one to the current number whatever the gap in these cases, so
        // 25 becomes 26 and 0 becomes 1.
        Assert.Equal(expected + 1, manager.NumberDailySession);
    }
}
