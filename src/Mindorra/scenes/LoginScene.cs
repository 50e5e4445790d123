using System.Numerics;
using Mindorra.Platform.Scene;
using Mindorra.Platform.Ui;
using Mindorra.UI;
using static Mindorra.UI.OnboardingUi;

namespace Mindorra.Scenes;

/// <summary>
/// The sign-in scene, put over the onboarding by its "I already have an account" button: a page of its
/// own with a way back. The sign-in methods fill it in.
/// </summary>
public static class LoginScene
{
    public const string Name = LoadingLoginScene.loginScene;

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var canvas = GameUi.CreateCanvas("Login UI", sortOrder: 10);
        var page = Screen("Login", canvas.RectTransform);
        Picture(page, "ui/onboarding/welcome-brain.svg", -140, 240);
        Title(page, T("login_title"), -420, 36);
        Paragraph(page, "Text", T("login_text"), -510, 21, 430, 90);
        var back = GameUi.RoundButton("Back Button", page, new Vector2(0f, 1f), new Vector2(28, -28), 56f, Accent.WithAlpha(0.9f), "ui/game/back.svg");
        back.GameObject.AddComponent<UnloadLoginScene>(u => u.button = back);
    }
}
