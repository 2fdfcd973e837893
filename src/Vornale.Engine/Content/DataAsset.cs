namespace Vornale.Engine.Content;

/// <summary>Authored data that lives outside any scene. Everything that refers to an asset shares one instance.</summary>
public abstract class DataAsset : EngineObject;
