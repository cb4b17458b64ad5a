namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Sound-effect paths under the sound-effects folder; EmptySfx stands for no sound.</summary>
    public static partial class Sfx
    {
        public const string EmptySfx = "NA";
    }
}
