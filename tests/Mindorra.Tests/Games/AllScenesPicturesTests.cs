using System.Text.RegularExpressions;
using Mindorra.GameSetup;
using Mindorra.Platform.Assets;
using Mindorra.Platform.Kit;
using Mindorra.Platform.Scene;
using Mindorra.Tests.GameKit;

namespace Mindorra.Tests.GamePlay;

/// <summary>
/// Every picture a scene asks for exists: the kit sprites of all 51 game scenes (built, through the pre-game
/// card and into the first moments of play), and every picture path written into the app's code, the shell's included.
/// A missing picture is drawn as nothing, so only a look at the data finds it.
/// </summary>
public class AllScenesPicturesTests
{
    public static TheoryData<string> GameScenes => new(GameSetup.GameScenes.RegisterAll().Order(StringComparer.Ordinal));

    [Fact]
    public void There_are_51_game_scenes() => Assert.Equal(51, GameScenes.Count);

    [Theory]
    [MemberData(nameof(GameScenes))]
    public void Every_kit_sprite_of_the_game_scene_names_a_picture_that_exists(string scene)
    {
        using var host = GameTestKit.StartHost(scene, 1, seed: 5);
        var game = GameTestKit.Load<GameFramework>(host, scene);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        void Look()
        {
            foreach (var sprite in SceneObject.FindObjectsOfType<KitSprite>(includeInactive: true))
                if (sprite.SpriteName.Length > 0 && sprite.Texture == null && !sprite.HasPicture)
                    missing.Add($"{sprite.GameObject.Name}: '{sprite.SpriteName}' in '{sprite.Atlas}'");
        }
        Look();
        GameTestKit.PlayFromPreGame(host, game);
        for (var second = 0; second < 3; second++)
        {
            host.StepSeconds(1);
            Look();
        }
        Assert.True(missing.Count == 0, scene + " asks for pictures that do not exist: " + string.Join("; ", missing));
    }

    static readonly Regex PicturePath = new("\"((?:ui|games|catalogue)/[^\"{}<>&;]+\\.(?:svg|png|jpg))\"", RegexOptions.Compiled);

    [Fact]
    public void Every_picture_path_written_in_the_apps_code_exists()
    {
        var source = Path.Combine(Text.ShippedTextsTests.RepoRoot(), "src", "Mindorra");
        Assert.True(Directory.Exists(source), "no app source at " + source);
        var missing = new List<string>();
        var found = 0;
        foreach (var file in Directory.EnumerateFiles(source, "*.cs", SearchOption.AllDirectories))
            foreach (Match m in PicturePath.Matches(File.ReadAllText(file)))
            {
                found++;
                if (!AssetStore.Exists(m.Groups[1].Value)) missing.Add($"{Path.GetRelativePath(source, file)}: {m.Groups[1].Value}");
            }
        Assert.True(found > 50, $"only {found} picture paths found in the code");
        Assert.True(missing.Count == 0, "pictures that do not exist: " + string.Join("; ", missing));
    }
}
