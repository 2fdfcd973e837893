using Vornale.Engine.Sequencing;

namespace QuendoMobile.Gameplay.CutScene.ClipAssets;

/// <summary>A clip whose behaviour is authored once, as a template, and copied for every playback.</summary>
public abstract class TemplateClipAsset<T> : ClipAsset
    where T : ClipBehaviour, new()
{
    [Authored]
    private T template = new();

    protected T Template => template;

    public override ClipBehaviour CreateBehaviour() => Cloner.Copy(template);
}
