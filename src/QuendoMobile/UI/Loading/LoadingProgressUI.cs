/*
 * Shows scene loading on a slider, which starts empty when created and then takes its value
 * directly from each progress message it hears.
 */
using Vornale.Engine.UI.Widgets;
using Vornale.LevelSystem;
using Vornale.MessageSystem;

namespace QuendoMobile.UI.Loading;

/// <summary>The loading screen's bar.</summary>
public sealed class LoadingProgressUI : Component
{
    [Authored]
    private Slider progressBar = null!;

    protected override void WhenCreated()
    {
        progressBar.Value = 0f;
        this.Listen<SceneLoadProgressMessage>(message => progressBar.Value = message.LoadingProgress.Progress);
    }
}
