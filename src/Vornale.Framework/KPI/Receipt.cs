namespace Vornale.KPI;

/// <summary>A store's receipt of a purchase, as a purchase validation would take it.</summary>
public sealed record Receipt(string Store = "", string TransactionID = "", string Payload = "");
