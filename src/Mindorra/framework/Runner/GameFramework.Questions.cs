using Mindorra.Advertising.SourceTypes;

namespace Mindorra;

public abstract partial class GameFramework
{
    /// <summary>
    /// A puzzle's skip or reset: the game pop-up asks with <paramref name="title"/> and <paramref name="text"/>; its yes
    /// shows the interstitial of <paramref name="placement"/>, then runs <paramref name="then"/>. Without a pop-up the
    /// interstitial follows at once.
    /// </summary>
    protected void AskThenShowInterstitial(string title, string text, AdvertizingSourceType placement, Action then)
    {
        void AfterAd() => SessionServices.ShowInterstitial(placement, then);
        if (gamePopUp == null)
        {
            AfterAd();
            return;
        }
        gamePopUp.ActivateGamePanel();
        gamePopUp.AddTitleText(title);
        gamePopUp.AddDescriptionText(text);
        gamePopUp.AddYesButtonAction(AfterAd);
    }
}
