using Mindorra.Corvane.Core.RemoteConfigurations;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Services.Ads;

namespace Mindorra.Advertisment.Servicies.Core
{
    using Mindorra.Advertisment.Servicies.AppLovin;

    /// <summary>The permission rules and the two full-screen ad services.</summary>
    public abstract class AdsService : Behaviour
    {
        public ApplovinInterstitialService? interstitialService;
        public ApplovinRewardedService? rewardedService;

        public ApplovinInterstitialService? InterstitialService => interstitialService;
        public ApplovinRewardedService? RewardedService => rewardedService;

        public abstract bool IsShouldShowAdsByRemoteConfig { get; }
        public abstract bool IsShouldShowInterstitialAdsTrainingGame { get; }
        public abstract bool IsShouldShowInterstitialAds { get; }
        public abstract bool IsShouldShowRewardedAds { get; }

        public abstract void Setup();
    }
}

namespace Mindorra.Advertisment.Servicies.AppLovin
{
    using Mindorra.Advertisment.Servicies.Core;

    public class ApplovinAdsService : AdsService
    {
        public AppData? appData;
        public string appLovinSdkKey = "";

        /// <summary>The remote ads switch; no ads while the remote configuration is not there.</summary>
        public override bool IsShouldShowAdsByRemoteConfig => FirebaseController.Instance?.Configurations.UseAds ?? false;

        public override bool IsShouldShowInterstitialAds => IsShouldShowAdsByRemoteConfig;

        public override bool IsShouldShowRewardedAds => IsShouldShowAdsByRemoteConfig;

        /// <summary>
        /// No training-rule interstitial until today's program is past the fitness test: a completed test that is still
        /// today's program (its replays, minutes after the onboarding) is not past it yet. Ads start with the first
        /// regular program.
        /// </summary>
        public override bool IsShouldShowInterstitialAdsTrainingGame =>
            IsShouldShowAdsByRemoteConfig && appData?.trainingProgramData is { IsFitnessTestCompleted: true, isFitnessTest: false };

        public override void Setup()
        {
            AdsMediation.SetSdkKey(appLovinSdkKey);
            AdsMediation.InitializeSdk();
        }
    }
}
