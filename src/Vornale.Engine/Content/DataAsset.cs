using Vornale.Engine.Content.Library;

namespace Vornale.Engine.Content;

/// <summary>Authored data that lives outside any scene. Everything that refers to an asset shares one instance.</summary>
public abstract class DataAsset : EngineObject
{
    /// <summary>Its key in the catalog; empty for one written in place, copied, or made in code.</summary>
    public string Key { get; private set; } = "";

    public IReadOnlyList<string> Labels { get; private set; } = [];

    /// <summary>True for an asset that belongs to the member it is written in.</summary>
    internal bool IsWrittenInPlace { get; set; }

    /// <summary>
    /// Runs when the authored members have been read without a mistake, and on a copy when they have been copied. The
    /// message of anything it throws is reported at the asset's line.
    /// </summary>
    protected virtual void WhenLoaded() { }

    /// <summary>Starts work that is too slow for a frame. A scene that is streaming in wakes only once it is done.</summary>
    protected static Task<T> PrepareOnWorker<T>(Func<T> work)
    {
        var preparation = Task.Run(work);
        ContentLibrary.Current.Preparations.Add(preparation);
        return preparation;
    }

    internal void Identify(string key, string name, IReadOnlyList<string> labels) =>
        (Key, Name, Labels) = (key, name, labels);

    internal void FinishLoading() => WhenLoaded();
}
