using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Engine.Language;

/// <summary>
/// The language the text tables read ("it", "fr", ...; a longer culture name counts by its first two
/// letters); none before start-up, which reads as English.
/// </summary>
public static class TextCulture
{
    public static string? Current { get; set; }

    /// <summary>The stored language, else the device's (kept in the settings in memory until they are next saved).</summary>
    public static void InitFromSettings(GameSettings settings)
    {
        try
        {
            if (string.IsNullOrEmpty(settings.AppLanguage))
                settings.AppLanguage = KDHelper.GetApplicationLanguage();
            Current = settings.AppLanguage;
            ResetTables();
            LogHelper.LogDebug("Loaded culture: " + Current);
        }
        catch (Exception ex)
        {
            LogHelper.LogInfo("Error loading language: " + ex.Message);
        }
    }

    /// <summary>Makes every text table load the current culture at its next look-up, and the font atlases hold its characters.</summary>
    public static void ResetTables()
    {
        try
        {
            KAchievRes.Reset();
            KCardsRes.Reset();
            KHelpRes.Reset();
            KIAPRes.Reset();
            KRes.Reset();
            KUIRes.Reset();
            KMonstersRes.Reset();
            KSpellsRes.Reset();
            KQuestsRes.Reset();
            KLocationsRes.Reset();
            FontGlyphs.UseTexts(TextTableFiles.TextsOf(Current));
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
