/*
 * Writes a one-clip cutscene and a scene object to play it, runs the content check over both and
 * looks for the expected complaint in its report. The first row is sound and must leave the report
 * empty; each of the others breaks one thing, either in the components beside the action or in the
 * clip.
 */
using Vornale.Engine.Content.Checking;

namespace QuendoMobile.Tests.Gameplay.CutScene;

public sealed class CutSceneCheckTests : FrameworkTest
{
    [Theory]
    [InlineData("Director:, CutSceneAction: { cutScene: cuts/hello }", "LockPlayerAction", "")]
    [InlineData("CutSceneAction: { cutScene: cuts/hello }", "LockPlayerAction", "there is no Director beside it")]
    [InlineData("Director:, CutSceneAction:", "LockPlayerAction", "there is no cutScene to play")]
    [InlineData(
        "Director:, CutSceneAction: { cutScene: cuts/hello }",
        "LockPlayerActon",
        "(did you mean 'LockPlayerAction'?)"
    )]
    [InlineData(
        "Director:, CutSceneAction: { cutScene: cuts/hello }",
        "{ CameraClipAsset: { template: { cameraName: Crane Camera } } }",
        "no camera rig has a camera called 'Crane Camera'"
    )]
    public void The_content_check_reports_a_cutscene_that_could_not_play_as_written(
        string player,
        string clip,
        string mistake
    )
    {
        // The clip goes in unquoted, so a row can give either a bare action name or a whole
        // mapping with a template.
        AddContent("cuts/hello.sequence.yaml", $"tracks: [{{ clips: [{{ start: 0, duration: 1, clip: {clip} }}] }}]");
        AddContent("world/cuts.scene.yaml", $"objects: [{{ name: Hello, components: {{ {player} }} }}]");

        var report = string.Join('\n', ContentChecker.Run());
        if (mistake == "")
            Assert.Empty(report);
        else
            Assert.Contains(mistake, report);
    }
}
