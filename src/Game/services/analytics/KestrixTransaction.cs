/// <summary>The publisher SDK's currency transaction: one item received (a source) or spent (a sink).</summary>
public readonly record struct KestrixTransaction(
    string Name, string Type, bool IsSource, string ItemName, string ItemType, int Amount,
    string TransactionId, string ProductId, string Location, bool Validated);
