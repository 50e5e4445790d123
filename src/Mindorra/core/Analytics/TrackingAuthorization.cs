/*
 * Gives fixed answers about tracking consent, install registration and platform version, and logs
 * the consent and install steps. InitAuthorizationTracking starts a routine that polls the status;
 * a changed status passes through UpdateAuthorizationTrackingStatus to
 * SetEnabledAuthorizationTracking, which records the outcome and raises a static event. The
 * install initializer only logs, and the version helper compares version texts with the constant
 * 0.0.
 */
using System.Collections;
using Mindorra.Platform.Scene;
using PlatformLog = Mindorra.Platform.Logging.Log;

namespace Mindorra.ATTrackingStatusBindingWrapper
{
    public enum AuthorizationTrackingStatus { NOT_DETERMINED = 0, RESTRICTED = 1, DENIED = 2, AUTHORIZED = 3 }
}

namespace Mindorra
{
    using Mindorra.ATTrackingStatusBindingWrapper;

    /// <summary>
    /// The tracking-consent step some platforms need before attribution starts. This platform needs
    /// none, so nothing starts it and the platform status stays undetermined.
    /// </summary>
    public class IOSAuthorizationTrackingInitializer : Behaviour
    {
        public const string attAnalyticsSentKey = "attAnalyticsSent";
        public const string requiredVersion = "14.0";
        const string Prefix = "[iOSAdsInitializer] ";

        static IOSAuthorizationTrackingInitializer? instance;

        public AuthorizationTrackingStatus authorizationTrackingStatus = AuthorizationTrackingStatus.NOT_DETERMINED;
        /// <summary>
        /// Turns true at the first SetEnabledAuthorizationTracking call, whatever value it brings;
        /// isEnabled alone tells whether tracking was allowed.
        /// </summary>
        bool isSet;
        bool isEnabled;

        /// <summary>
        /// Being static, the event keeps its subscribers beyond any one instance, so a handler must
        /// be removed by whoever added it.
        /// </summary>
        public static event Action<bool>? OnAuthorizationTrackingUpdated;

        public static IOSAuthorizationTrackingInitializer? I => instance;
        public static bool IsAuthorizationTrackingRequired => false;
        public bool IsSet => isSet;
        public bool IsEnabled => isEnabled;

        protected override void Awake() => instance = this;

        public void InitAuthorizationTracking()
        {
            PlatformLog.Info(Prefix + "InitAuthorizationTracking");
            RequestAuthorizationTracking();
            StartRoutine(WaitForAuthorizationTrackingResponse());
        }

        public void RequestAuthorizationTracking() => PlatformLog.Info(Prefix + "RequestAuthorizationTracking");

        /// <summary>
        /// Polls until the stored status leaves NOT_DETERMINED. The polled status is constant here,
        /// so the loop ends only when other code stores a different one, for example through
        /// UpdateAuthorizationTrackingStatus.
        /// </summary>
        public IEnumerator WaitForAuthorizationTrackingResponse()
        {
            while (authorizationTrackingStatus == AuthorizationTrackingStatus.NOT_DETERMINED)
            {
                CheckAuthorizationTrackingStatus();
                // Hands control back between polls; without it the loop would never let the caller
                // run.
                yield return null;
            }
        }

        /// <summary>
        /// Comparing first keeps an unchanged status from raising the event on every poll.
        /// </summary>
        public void CheckAuthorizationTrackingStatus()
        {
            var status = GetAuthorizationTrackingStatus();
            if (status != authorizationTrackingStatus) UpdateAuthorizationTrackingStatus(status);
        }

        public AuthorizationTrackingStatus GetAuthorizationTrackingStatus()
        {
            var status = AuthorizationTrackingStatus.NOT_DETERMINED;
            PlatformLog.Info(Prefix + "GetAuthorizationTrackingStatus " + status);
            return status;
        }

        /// <summary>
        /// Only AUTHORIZED becomes true; DENIED, RESTRICTED and NOT_DETERMINED are all passed on as
        /// false.
        /// </summary>
        public void UpdateAuthorizationTrackingStatus(AuthorizationTrackingStatus status)
        {
            authorizationTrackingStatus = status;
            PlatformLog.Info(Prefix + "Tracking status updated: " + status);
            SetEnabledAuthorizationTracking(status == AuthorizationTrackingStatus.AUTHORIZED);
        }

        public void SetEnabledAuthorizationTracking(bool enabled)
        {
            PlatformLog.Info(Prefix + "SetEnabledAuthorizationTracking " + enabled);
            // Both flags are written before the event is raised, so handlers that read IsSet and
            // IsEnabled see the new values.
            isSet = true;
            isEnabled = enabled;
            OnAuthorizationTrackingUpdated?.Invoke(enabled);
        }

        public bool IsAuthorizationTrackingAuthorized() => authorizationTrackingStatus == AuthorizationTrackingStatus.AUTHORIZED;
        public bool IsAuthorizationTrackingNotDetermined() => authorizationTrackingStatus == AuthorizationTrackingStatus.NOT_DETERMINED;
    }

    /// <summary>The ad-network install registration some platforms need; inert here.</summary>
    public class IOSAppInstallationInitializer : Behaviour
    {
        const string Prefix = "[AppInstalationRegistrator] ";

        public static bool IsAppInstallationRequired => false;

        public void InitAppInstallation()
        {
            PlatformLog.Info(Prefix + "InitAppInstallation");
            RegisterForNetworkAttribution();
        }

        public void RegisterForNetworkAttribution() => PlatformLog.Info(Prefix + "RegisterForNetworkAttribution");
    }

    /// <summary>The platform's version; this platform reports the empty version 0.0, as phones without one do.</summary>
    public static class DeviceVersionUtility
    {
        public static readonly Version currentVersion = new(0, 0);

        public static Version GetCurrentVersion() => currentVersion;

        /// <summary>"major.minor[.build[.revision]]"; null when the text is not such a version.</summary>
        public static Version? GetVersion(string? text) => Version.TryParse(text, out var v) ? v : null;

        /// <summary>
        /// Text that does not parse gives false, as "14" does for lack of a minor part. "0.0" gives
        /// true, "14.0" false, and "0.0.0" also false, because Version ranks an absent build below
        /// build 0.
        /// </summary>
        public static bool IsMoreOrEqual(string? text) => GetVersion(text) is { } v && currentVersion >= v;
    }
}
