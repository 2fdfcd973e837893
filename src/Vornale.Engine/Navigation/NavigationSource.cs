using Vornale.Engine.Navigation.Meshes;

namespace Vornale.Engine.Navigation;

/// <summary>Something that shapes the mesh for as long as it is active and enabled.</summary>
public abstract class NavigationSource : Component
{
    /// <summary>A wobble smaller than this, such as a tree's under the axe, leaves the mesh alone.</summary>
    private const float NoticeableShift = 0.15f;

    private Stamp[] stamps = [];

    // The pose that the stamps were made in, but for the height: a source that only rises and sinks, as a bobbing
    // glass does, casts the same footprint, and is not measured again for it.
    private (Matrix4x4 World, Quaternion Rotation, Vector3 Scale)? stampedPose;

    private protected NavigationSource() { }

    /// <summary>Brings the mesh in line with this source's switch, shape and pose.</summary>
    internal void Restamp(TiledMesh mesh) => Replace(mesh, CurrentStamps());

    internal void RestampIfShifted(TiledMesh mesh)
    {
        if (stampedPose == FootprintPose())
            return;

        var current = CurrentStamps();
        if (
            current.Length != stamps.Length
            || current.Where((stamp, i) => !stamp.Resembles(stamps[i], NoticeableShift)).Any()
        )
            Replace(mesh, current);
    }

    protected override void WhenEnabled()
    {
        Transform.Moved += NoteMove;
        NavigationWorld.Current.NoteChange(this);
    }

    protected override void WhenDisabled()
    {
        Transform.Moved -= NoteMove;
        NavigationWorld.Current.NoteChange(this);
    }

    private protected abstract IEnumerable<Stamp> MakeStamps();

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        if (IsRunning)
            NavigationWorld.Current.NoteChange(this);
    }

    private void NoteMove() => NavigationWorld.Current.NoteMove(this);

    private Stamp[] CurrentStamps()
    {
        try
        {
            return IsRunning ? [.. MakeStamps()] : [];
        }
        catch (Exception error)
        {
            // The mesh catches up inside other components' queries, and the fault is not theirs.
            Log.Exception(error, this);
            return [];
        }
    }

    private (Matrix4x4, Quaternion, Vector3) FootprintPose() =>
        (Transform.WorldMatrix with { M42 = 0f }, Transform.Rotation, Transform.WorldScale);

    private void Replace(TiledMesh mesh, Stamp[] current)
    {
        stampedPose = IsRunning ? FootprintPose() : null;
        foreach (var stamp in stamps)
            mesh.Remove(stamp);
        stamps = current;
        foreach (var stamp in stamps)
            mesh.Add(stamp);
    }
}
