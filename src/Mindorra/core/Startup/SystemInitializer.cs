using Mindorra.Model;
using Mindorra.Model.AppSystems;
using Mindorra.NetworkAPI;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Storage;

namespace Mindorra
{
    /// <summary>
    /// Prepares the shared records for the menu scene, hands them to every menu system and refreshes
    /// the profile. It runs when the scene starts, after every object of the scene has woken.
    /// </summary>
    public class SystemInitializer : Behaviour
    {
        public AppData? data;

        protected override void Start()
        {
            data ??= NetworkManager.Instance?.AppData ?? new AppData();
            GetComponentInChildren<DataInitializer>(includeInactive: true)?.CreateData(data);
            foreach (var system in FindObjectsOfType<BaseSystem>()) system.Init(data);
            TryUpdateProfileInfo();
        }

        /// <summary>Refreshes the profile of a logged-in user, unless a swap of today's game is under way.</summary>
        public void TryUpdateProfileInfo()
        {
            if (!SettingsStore.HasKey(AppInitializer.LogInCompleteKey) || TodayGamesSystem.IsDiffGame || data?.userData == null) return;
            var network = FindObjectOfType<NetworkManager>();
            if (network != null) _ = network.ActivateProfileInfoRequest(null);
        }
    }
}

namespace Mindorra.Model
{
    using Mindorra.Data;

    /// <summary>Renews the menu hierarchy and the state record at each start of the menu scene.</summary>
    public class DataInitializer : Behaviour
    {
        public void CreateData(AppData data)
        {
            data.uiData.curMenuHierachy = new MenuHierachy();
            data.stateData = new StateData();
        }
    }
}
