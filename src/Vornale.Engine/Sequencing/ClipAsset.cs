namespace Vornale.Engine.Sequencing;

/// <summary>A kind of clip. It makes a fresh behaviour for every playback, so that no playback sees another's state.</summary>
public abstract class ClipAsset
{
    public abstract ClipBehaviour CreateBehaviour();
}
