namespace Vornale.Engine.Content;

/// <summary>An asset whose file is not YAML. The class claims its files with <see cref="AssetExtensionAttribute"/>.</summary>
public abstract class FileAsset : DataAsset
{
    /// <summary>Takes in the file. The message of anything it throws is reported as the file's mistake.</summary>
    protected abstract void Read(byte[] bytes);

    internal void ReadFile(byte[] bytes) => Read(bytes);
}

/// <summary>Makes files with this extension, such as ".svg", assets of this <see cref="FileAsset"/> class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false, AllowMultiple = true)]
public sealed class AssetExtensionAttribute(string extension) : Attribute
{
    public string Extension => extension;
}
