namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Intensity, range and height of the light that follows the hero, per kind of map.</summary>
    public static class HeroLightSettings
    {
        public const int MultiStoryIntensity = 6;
        public const int MultiStoryRange = 7;
        public const int MultiStoryY = 5;
        public const int InteriorsIntensity = 6;
        public const int InteriorsRange = 6;
        public const int InteriorsY = 3;
        public const int CaveIntensity = 12;
        public const int CaveRange = 8;
        public const int CaveY = 6;
        public const int CatacombsIntensity = 8;
        public const int CatacombsRange = 7;
        public const int CatacombsY = 5;
        public const int Dung1Intensity = 7;
        public const int Dung1Range = 9;
        public const int Dung1Y = 7;
        public const int ChurchIntensity = 6;
        public const int ChurchRange = 0;
        public const int ChurchY = 0;
    }
}
