using QuendoMobile.Gameplay.CutScene.ClipAssets;
using Vornale.Engine.Cameras;
using Vornale.Engine.Content.Checking;
using Vornale.Engine.Sequencing;

namespace QuendoMobile.Gameplay.CutScene;

/// <summary>Reports a cutscene whose camera clip names a camera that no rig has, and two cutscenes of one name.</summary>
internal sealed class CutSceneCheck : IContentCheck
{
    public void Check(ContentSet content)
    {
        var sequences = content.Assets<SequenceAsset>().ToList();
        // Turns on the action queue are told apart by the cutscene's name alone.
        content.RequireUnique(sequences, sequence => sequence.Name, "cutscene name");

        var cameras = content
            .Placed<VirtualCamera>()
            .Concat(
                content
                    .Assets<ObjectTemplate>()
                    .SelectMany(template =>
                        template.Prototype.GetComponentsInChildren<VirtualCamera>(includeInactive: true)
                    )
            )
            .Select(camera => camera.SceneObject.Name)
            .ToHashSet();
        foreach (var sequence in sequences)
        foreach (var clip in sequence.Tracks.SelectMany(track => track.Clips))
        foreach (var name in (clip.Clip as CameraClipAsset)?.CameraNames ?? [])
            if (!cameras.Contains(name))
                content.Error(sequence, $"{sequence.Name}: no camera rig has a camera called '{name}'");
    }
}
