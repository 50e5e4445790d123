namespace Mindorra.Scenes;

/// <summary>Registers every scene of the app; a module that builds a scene adds its registration here.</summary>
public static class AppScenes
{
    public static void RegisterAll()
    {
        StartupScene.Register();
        GameSetup.GameScenes.RegisterAll();
        MainMenuScene.Register();
        FirstLoginScene.Register();
        LoginScene.Register();
        WhoIsScene.Register();
    }
}
