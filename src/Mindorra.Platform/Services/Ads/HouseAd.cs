/*
 * Holds the wording, icon path and colours from which the banner, the full-screen ad and the card
 * are drawn, so an ad keeps the same look in each of them.
 */
using Mindorra.Platform.Rendering;

namespace Mindorra.Platform.Services.Ads;

/// <summary>One of the house ads the mediation fills its requests with.</summary>
public sealed record HouseAd(string Title, string Text, string Action, string Icon, Color Accent, Color Backdrop)
{
    /// <summary>
    /// Must keep at least one entry: FullScreenAdView and HouseAdCard initialise their Ad from the
    /// first.
    /// </summary>
    public static readonly HouseAd[] All =
    {
        new("Word Garden", "Grow your vocabulary: one new word to plant every morning.", "Get it free",
            "ui/ads/word-garden.svg", Color.FromHex("#34a853"), Color.FromHex("#1f4d3a")),
        new("Star Sketch", "Join the dots of real constellations and learn the night sky.", "Play now",
            "ui/ads/star-sketch.svg", Color.FromHex("#7c5cff"), Color.FromHex("#2a2160")),
        new("Calm Tides", "Two-minute breathing breaks with gentle ocean sounds.", "Try it",
            "ui/ads/calm-tides.svg", Color.FromHex("#1e88e5"), Color.FromHex("#173a5e")),
    };
}
