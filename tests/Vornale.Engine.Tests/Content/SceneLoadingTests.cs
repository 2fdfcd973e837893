/*
 * Checks loading, replacing and unloading whole scenes over several frames. The constructor adds a
 * town with 3000 scattered bells, enough that loading it cannot finish in one frame. Tests either
 * step frames by hand to watch the load from outside or let Finish run it to its end, and then
 * look at Scenes and SceneLoader for the outcome.
 */
namespace Vornale.Engine.Tests.Content;

public sealed class SceneLoadingTests : EngineTest
{
    public SceneLoadingTests()
    {
        AddContent("tuft.template.yaml", "components: { Bell: }");
        // Porch refers to Belfry, which stands later in the list, so references can be resolved
        // only once the objects exist.
        AddContent(
            "world/town.scene.yaml",
            """
            name: Town
            objects:
              - { name: Porch, components: { Rope: { bell: ../Belfry } } }
              - { scatter: tuft, within: [[0, 0], [50, 0], [0, 50]], count: 3000 }
              - { name: Belfry, components: { Bell: 6 } }
            """
        );
    }

    [Fact]
    public void A_large_scene_takes_several_frames_appears_at_once_and_has_started_when_reported()
    {
        var loading = SceneLoader.LoadAsync("Town");
        var frames = 0;
        for (; !loading.IsCompleted; frames++)
        {
            // While the load is pending not one bell may be found, so a half-built scene never
            // shows.
            Assert.Empty(Scenes.FindAll<Bell>());
            RunFrames();
        }

        Assert.InRange(frames, 3, 30);
        // Rope has already run its start step when the load reports completion, without a further
        // frame.
        Assert.Equal(["created at 0 with 6", "started"], Scenes.FindFirst<Rope>()!.Steps);
        Assert.Same(Finish(loading), SceneLoader.FindLoaded("world/town"));

        Finish(SceneLoader.UnloadAsync("Town"));
        Assert.Empty(Scenes.FindAll<Bell>());
        Assert.Throws<InvalidOperationException>(() => Finish(SceneLoader.UnloadAsync("Town")));
    }

    [Fact]
    public void A_single_load_replaces_all_but_what_is_kept()
    {
        AddContent("build.yaml", "scenes: [world/town]");
        // ToArray keeps hold of both roots, so they can still be asked whether they are alive
        // after their scene is gone.
        var old = LoadScene("objects: [name: Gone, name: Kept]").Roots.ToArray();
        old[1].SceneObject.KeepAcrossSceneLoads();

        var town = Finish(SceneLoader.LoadAsync(SceneLoader.BuildScenes[0], SceneLoadMode.Single));

        Assert.Equal([town], Scenes.Loaded);
        Assert.Equal([false, true], old.Select(root => root.IsAlive));
    }

    [Theory]
    [InlineData("world/twon", "did you mean 'world/town'")]
    [InlineData("broken", "content/broken.scene.yaml:1: there is no ObjectTemplate 'nothing'")]
    public void A_failed_load_says_why_and_changes_nothing(string key, string message)
    {
        // The first object is valid and the second is not, so the load fails with part of its work
        // done. Single mode would otherwise have replaced the old scene.
        AddContent("broken.scene.yaml", "objects: [template: tuft, template: nothing]");
        var old = LoadScene("objects: [name: Stays]");

        var failure = Assert.Throws<ContentException>(() => Finish(SceneLoader.LoadAsync(key, SceneLoadMode.Single)));

        Assert.Contains(message, failure.Message);
        Assert.Equal([old], Scenes.Loaded);
    }
}
