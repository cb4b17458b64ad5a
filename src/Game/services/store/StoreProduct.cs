namespace Vantor.KeldraARPG1.Online;

/// <summary>A product the store has fetched.</summary>
public sealed record StoreProduct(ProductDefinition Definition, ProductMetadata Metadata);
