namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// What the main menu may promote: the maker's other games and the sequel's store page and trailer. A build
/// promotes only pages its maker owns; the desktop build has none, so it shows neither promotion button.
/// </summary>
public sealed record PromotionCatalogue(IReadOnlyList<PromotedGame> OtherGames, string? SequelStoreLink, string? SequelTrailerLink)
{
    public const string SequelStorePageEvent = "SequelStorePage";
    public const string SequelTrailerEvent = "SequelTrailer";
    public const string SequelDialogShownEvent = "SequelDialogShown";
    public const string OtherGameEvent = "VantorGamesDownload";
    public const string OtherGameParameter = "Game";

    public static readonly PromotionCatalogue Desktop = new([], null, null);

    /// <summary>The catalogue of this build.</summary>
    public static PromotionCatalogue Current { get; set; } = Desktop;

    public bool HasOtherGames => OtherGames.Count > 0;

    public bool HasSequel => !string.IsNullOrEmpty(SequelStoreLink) || !string.IsNullOrEmpty(SequelTrailerLink);
}
