namespace Vantor.KeldraARPG1.Online;

/// <summary>What the ads service tells about an ad: its unit and the network that served it.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName);
