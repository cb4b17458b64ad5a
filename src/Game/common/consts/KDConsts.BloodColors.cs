using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Blood colours by creature kind; a splat is the blood colour times <see cref="SplatFactor"/>.</summary>
    public static class BloodColors
    {
        public const float SplatFactor = 0.22f;

        public static readonly Color RedDefault = FromBytes(230, 40, 40, 180);
        public static readonly Color MediumGreen = FromBytes(60, 230, 60, 180);
        public static readonly Color DarkGreen = FromBytes(40, 180, 40, 180);
        public static readonly Color MediumGray = FromBytes(120, 120, 120, 180);
        public static readonly Color DarkGray = FromBytes(60, 60, 60, 180);
        public static readonly Color DarkPurple = FromBytes(200, 40, 200, 180);
        public static readonly Color DarkBlue = FromBytes(40, 40, 200, 180);

        private static Color FromBytes(int r, int g, int b, int a) => new(r / 255f, g / 255f, b / 255f, a / 255f);
    }
}
