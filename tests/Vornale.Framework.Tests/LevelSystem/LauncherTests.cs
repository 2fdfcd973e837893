/*
 * Boots the game from a small set of content files and checks where it ends up. The constructor
 * writes a complete, working setup: a launcher scene, a services template, its settings database,
 * two essential templates and a boot group. Each test then spoils one file by adding it again
 * under the same name, calls Launch, and looks at the logged errors, the loaded scenes and the
 * host's exit code.
 */
using Vornale.LevelSystem;
using Vornale.Services;

namespace Vornale.Framework.Tests.LevelSystem;

public sealed class LauncherTests : FrameworkTest
{
    /// <summary>
    /// Names a component that does not exist, so a template with this text fails to load.
    /// </summary>
    private const string Mistaken = "components: { NoSuchThing: }";

    public LauncherTests()
    {
        AddContent("build.yaml", "scenes: [launcher]");
        AddContent(
            "launcher.scene.yaml",
            """
            objects:
              - components:
                  Launcher: { serviceLocatorTemplateReference: services, otherEssentialTemplates: [first, second], bootSceneGroup: boot }
            """
        );
        AddContent(
            "services.template.yaml",
            """
            components:
              ServiceLocator: { useAssetCatalog: true, settingsDatabaseReference: database }
            children: [{ components: { Messages: } }, { components: { Levels: } }]
            """
        );
        AddContent(
            "database.asset.yaml",
            """
            type: ServiceSettingsDatabase
            settings:
              - MessagesServiceSettings: { priority: 0 }
              - LevelsServiceSettings: { priority: 1, launcherScene: { sceneName: launcher } }
            """
        );
        AddContent("first.template.yaml", "name: First");
        AddContent("second.template.yaml", "components: { SetTargetFramerate: }");
        AddContent("boot.group.yaml", "sceneGroup: { sceneReferences: [boot] }");
        AddContent("boot.scene.yaml", "objects: []");
    }

    [Fact]
    public void The_boot_scene_takes_the_launchers_place_even_if_an_essential_fails()
    {
        // Takes the place of the sound version from the constructor, so it must be added before
        // Launch.
        AddContent("first.template.yaml", Mistaken);

        Launch();

        ExpectError("first.template.yaml:1");
        ExpectError("Failed to load essential template at index 0 from the asset catalog.");
        // The second template has no name of its own, so its object is found under the template's
        // key. Its presence shows that loading went on past the failure at index 0.
        Assert.Contains(Scenes.Kept.Roots.ToArray(), root => root.Name == "second");
        Assert.Equal(["boot"], Scenes.Loaded.Select(scene => scene.Key));
        Assert.Equal(LoadingStage.Completed, Levels.Service!.CurrentProgress.Stage);
    }

    [Theory]
    [InlineData("services.template.yaml", "services.template.yaml:1", "Failed to load ServiceLocator template")]
    [InlineData(
        "database.asset.yaml",
        "Failed to load ServiceSettingsDatabase",
        "cannot start without the settings database"
    )]
    public void Without_its_services_the_boot_ends_with_an_error(string file, string cause, string verdict)
    {
        // Each file is broken in a way that suits its kind: the database gets a number where its
        // settings list belongs, the template an unknown component.
        AddContent(file, file.Contains("asset") ? "type: ServiceSettingsDatabase\nsettings: 7" : Mistaken);

        Launch();

        ExpectError(cause);
        ExpectError(verdict);
        Assert.Equal(1, Host.ExitCode);
        Assert.False(ServiceLocator.IsEssentialServicesInitialized);
        // The launcher scene is still the only one loaded, so the boot group was not reached.
        Assert.Equal(["launcher"], Scenes.Loaded.Select(scene => scene.Key));
    }

    /// <summary>
    /// The second of running time gives the boot, which goes on over several frames, room to finish
    /// or fail before the assertions.
    /// </summary>
    private void Launch()
    {
        SceneLoader.Load("launcher");
        RunSeconds(1f);
    }
}
