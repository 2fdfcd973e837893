using System.Diagnostics.CodeAnalysis;

namespace Vornale.Engine.Content;

/// <summary>The outcome of an awaited load: the asset, or why there is none.</summary>
public sealed class AssetHandle<T>
    where T : class
{
    private AssetHandle(T? asset, string? error) => (Asset, Error) = (asset, error);

    public T? Asset { get; private set; }

    public string? Error { get; private set; }

    [MemberNotNullWhen(true, nameof(Asset))]
    [MemberNotNullWhen(false, nameof(Error))]
    public bool Succeeded => Asset is not null;

    /// <summary>
    /// Lets go of the asset. The catalog keeps its own until the boot ends, so that instances and other references
    /// still share one object.
    /// </summary>
    public void Release() => (Asset, Error) = (null, Error ?? "The handle has been released.");

    internal static async Task<AssetHandle<T>> NextFrame(Func<T> load)
    {
        await MainLoop.NextFrame();
        try
        {
            return new AssetHandle<T>(load(), error: null);
        }
        catch (ContentException failure)
        {
            return new AssetHandle<T>(asset: null, failure.Message);
        }
    }
}
