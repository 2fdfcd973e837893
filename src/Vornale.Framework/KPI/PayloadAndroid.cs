namespace Vornale.KPI;

/// <summary>The signed part of a receipt from an Android store.</summary>
public sealed record PayloadAndroid(string json = "", string signature = "");
