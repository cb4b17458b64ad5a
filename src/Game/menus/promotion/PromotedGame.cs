namespace Vantor.KeldraARPG1.Controls;

/// <summary>One of the maker's other games: the caption's text key, the page of the game in its store, and the code analytics reports.</summary>
public sealed record PromotedGame(string TitleKey, string StoreLink, string Code);
