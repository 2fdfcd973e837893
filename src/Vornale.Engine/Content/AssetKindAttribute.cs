namespace Vornale.Engine.Content;

/// <summary>Makes files named <c>x.kind.yaml</c> hold assets of this <see cref="DataAsset"/> class.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class AssetKindAttribute(string kind) : Attribute
{
    public string Kind => kind;
}

/// <summary>Lets content leave this folder out of the key of an asset of this class.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class AssetFolderAttribute(string folder) : Attribute
{
    public string Folder => folder;
}
