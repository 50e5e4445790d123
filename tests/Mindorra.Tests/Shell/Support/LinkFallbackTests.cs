/*
 * Checks the card that shows a link's address when the launcher reports that it could not open it.
 * The replaced launcher records each address and answers with a flag that the test flips, so one
 * test covers both the card and a plain opening. A counter behind the card tells whether a back
 * press reached the screen or was used up by the card.
 */
using Mindorra.Assets.Scripts.Helpers;
using Mindorra.Model.AppSystems;
using Mindorra.Platform.Device;
using Mindorra.Platform.Input;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Testing;

namespace Mindorra.Tests.Shell.Support;

/// <summary>A link nothing on the computer opens: its address on a card, to select and copy.</summary>
public sealed class LinkFallbackTests : IDisposable
{
    readonly Func<string, bool> savedLauncher = DeviceInfo.UrlLauncher;

    public void Dispose() => DeviceInfo.UrlLauncher = savedLauncher;

    private sealed class BackCounter : Behaviour
    {
        public int Backs;
        protected override void Update() { if (InputState.BackPressed) Backs++; }
    }

    [Fact]
    public void A_link_nothing_opens_shows_its_address_to_select_and_copy_and_the_back_key_closes_the_card()
    {
        using var host = TestHost.Start();
        var opened = new List<string>();
        var opener = false;
        DeviceInfo.UrlLauncher = url => { opened.Add(url); return opener; };
        var screen = new GameObject("Screen").AddComponent<BackCounter>();

        SupportLinksHelper.OpenTermsOfService();
        host.Step(2);
        var card = LinkFallback.Current ?? throw new InvalidOperationException("no card for a link nothing opened");
        Assert.Single(opened);
        var url = SupportLinksHelper.TermsOfServiceUrl;
        Assert.Equal(url, card.addressField!.Text);

        host.Tap(card.addressField.GameObject);
        Assert.Equal(url, card.addressField.SelectedText);
        // Typing and deleting must leave the address whole, because the field is there only to
        // select and copy from.
        host.TypeText("x");
        host.PressKey(Key.Backspace);
        Assert.Equal(url, card.addressField.Text);
        host.Tap(card.copyButton!.GameObject);
        Assert.Equal(url, Clipboard.Text);

        // The card takes the first back press, so the counter stays at 0; with the card gone, the
        // second press reaches the screen.
        host.Back();
        Assert.Null(LinkFallback.Current);
        Assert.Equal(0, screen.Backs);
        host.Back();
        Assert.Equal(1, screen.Backs);

        // From here the launcher succeeds, so the second link is recorded and no card appears.
        opener = true;
        SupportLinksHelper.OpenPrivacyPolicy();
        host.Step(2);
        Assert.Equal(2, opened.Count);
        Assert.Null(LinkFallback.Current);
    }
}
