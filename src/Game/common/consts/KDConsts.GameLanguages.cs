namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Culture codes of the text languages.</summary>
    public static class GameLanguages
    {
        public const string EN = "en";
        public const string IT = "it";
        public const string FR = "fr";
        public const string DE = "de";
        public const string ES = "es";
        public const string RU = "ru";
        public const string PH = "ph";
        public const string CH = "ch";
    }
}
