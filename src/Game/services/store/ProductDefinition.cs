namespace Vantor.KeldraARPG1.Online;

/// <summary>A product as the game asks the store for it.</summary>
public sealed record ProductDefinition(string Id, string StoreSpecificId, ProductType Type);
