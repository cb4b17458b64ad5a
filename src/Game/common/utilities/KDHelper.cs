using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Common;

/// <summary>Small shared functions: the device language, number and date texts, memory clean-up, random mesh points.</summary>
public static class KDHelper
{
    private const int PointTries = 15;
    private const float PointSampleDistance = 1.5f;

    public static string GetApplicationLanguage()
    {
        try
        {
            return Application.systemLanguage switch
            {
                SystemLanguage.Italian => KDConsts.GameLanguages.IT,
                SystemLanguage.French => KDConsts.GameLanguages.FR,
                SystemLanguage.German => KDConsts.GameLanguages.DE,
                SystemLanguage.Spanish => KDConsts.GameLanguages.ES,
                SystemLanguage.Russian => KDConsts.GameLanguages.RU,
                SystemLanguage.Chinese or SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional => KDConsts.GameLanguages.CH,
                SystemLanguage.Filipino => KDConsts.GameLanguages.PH,
                _ => KDConsts.GameLanguages.EN,
            };
        }
        catch (Exception)
        {
            return KDConsts.GameLanguages.EN;
        }
    }

    public static string GetCurrentLanguage() => string.IsNullOrEmpty(TextCulture.Current) ? GetApplicationLanguage() : TextCulture.Current;

    public static string FormatValue(int value) => value.ToString("#,##0", GameText.Culture);

    public static string FormatCost(int value, bool addSymbol = false) => FormatValue(value);

    public static float RoundValueUp(float value, float round)
    {
        var s = value + round - 1;
        return s - s % round;
    }

    public static int RoundValueUp(int value, int round) => (value + round - 1) / round * round;

    /// <summary>The text with its numbered placeholders filled; unchanged when it does not format.</summary>
    public static string FormatString(string value, params object?[] objs) => GameText.Format(value, objs);

    public static string DateToShortDateString(DateTime dt) => dt.ToString("d", GameText.Culture);

    public static string DateToShortTimeString(DateTime dt) => dt.ToString("t", GameText.Culture);

    public static Color GetColor(float r, float g, float b) => new(r / 255f, g / 255f, b / 255f, 1f);

    public static void CleanupMemory()
    {
        try
        {
            Resources.UnloadUnusedAssets();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "== ERROR UNLOADING ASSETS");
        }
        try
        {
            ContextHooks.ClearAnimationCache?.Invoke();
        }
        catch (Exception ex)
        {
            // A stale animation cache costs memory only.
            LogHelper.LogCaught(ex);
        }
    }

    /// <summary>A random point of the navigation mesh within the circle; false with the last candidate when none is near.</summary>
    public static bool RandomPointInCircle(Vector3 center, float radius, out Vector3 result) =>
        RandomMeshPoint(center, radius, false, out result);

    /// <summary>A random point of the navigation mesh near the circle's edge; false with the last candidate when none is near.</summary>
    public static bool RandomPointOnCircleBounds(Vector3 center, float radius, out Vector3 result) =>
        RandomMeshPoint(center, radius, true, out result);

    private static bool RandomMeshPoint(Vector3 center, float radius, bool onEdge, out Vector3 result)
    {
        result = center;
        for (var i = 0; i < PointTries; i++)
        {
            var u = RandomInUnitDisc();
            if (onEdge)
                u = u.Length() > 0.00001f ? Vector2.Normalize(u) : Vector2.Zero;
            result = new Vector3(center.X + u.X * radius, center.Y, center.Z + u.Y * radius);
            if (NavMesh.SamplePosition(result, out var hit, PointSampleDistance, NavMesh.AllAreas))
            {
                result = hit.position;
                return true;
            }
        }
        LogHelper.LogDebug("WARNING! POINT IN MESH NOT FOUND. Center: " + center);
        return false;
    }

    private static Vector2 RandomInUnitDisc()
    {
        var angle = KDGameContext.Rnd.NextDouble() * Math.PI * 2;
        var distance = Math.Sqrt(KDGameContext.Rnd.NextDouble());
        return new Vector2((float)(Math.Cos(angle) * distance), (float)(Math.Sin(angle) * distance));
    }
}
