namespace Vantor.KeldraARPG1.Scenes;

/// <summary>A page the about scene links to: the button's text key and the address it opens.</summary>
public sealed record CreditLink(string CaptionKey, string Url);
